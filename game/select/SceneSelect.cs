using Engine;
using Engine.UI;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.UI;

namespace Game.Select;

/// <summary>The game's home: a card per game on a carousel, the page dots, the sound switch and the menu music.</summary>
public class SceneSelect : SceneDomain
{
    public Sprite SpriteSoundOn = null!;
    public Sprite SpriteSoundOff = null!;
    public VButton ButtonSoundOnOff = null!;
    public Image ImageSoundOnOff = null!;

    /// <summary>The preview of each game, by <see cref="GameType"/>.</summary>
    public List<VideoClip> VideoClips = [];

    /// <summary>Its item template carries a <see cref="SelectItem"/>; five items, one per game.</summary>
    public Carousel CarouselSelect = null!;

    public List<Transform> TransformEmptyDots = [];
    public Transform TransformSelectedDot = null!;
    public SoundHandler? SoundHandlerBGM;

    /// <summary>The player's records from the service; none before they came, or when none came.</summary>
    public List<Record>? Records;

    /// <summary>The game chosen here; -1 until a card is chosen.</summary>
    public int GameTypeSelected = -1;
}
