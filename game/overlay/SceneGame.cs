using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.UI;

namespace Game.Overlay;

/// <summary>
/// Everything over a game's field: title, count-down, counter and running time while it plays, the finish banner,
/// and the result panel with the ranks, Replay and Home. It follows whichever game domain is present.
/// </summary>
public class SceneGame : SceneDomain
{
    /// <summary>Shown while the game runs; leaves for the select screen.</summary>
    public VButton ButtonClose = null!;

    public VButton ButtonHome = null!;
    public VButton ButtonReplay = null!;

    /// <summary>No step of the overlay uses it.</summary>
    public VButton ButtonShare = null!;

    public VButton ButtonCloseTrap = null!;

    /// <summary>Shown only while the count-down runs.</summary>
    public GameObject CountDownZone = null!;

    public Text TextCountDown = null!;
    public Text TextGameTitle = null!;

    /// <summary>Count "/" total.</summary>
    public Text TextNumGames = null!;

    /// <summary>The first shows the running time; Flash uses five, one per response time.</summary>
    public Text[] TextScores = [];

    public GameObject GameObjectFinishZone = null!;

    /// <summary>Moved by its anchored y.</summary>
    public RectTransform RectTransformFinishZone = null!;

    /// <summary>Reveals the finish banner as its size delta widens.</summary>
    public RectTransform RectTransformMaskFinish = null!;

    public Text TextFinish = null!;

    /// <summary>A frame for the centred rectangle ad, with its own close button.</summary>
    public GameObject GoTrapZone = null!;

    /// <summary>Moved by its anchored y.</summary>
    public RectTransform RectTransformResultZone = null!;

    public Text TextResult = null!;
    public Text TextMonthLabel = null!;
    public Text TextMonthColon = null!;
    public Text TextMonth = null!;
    public Text TextBestLabel = null!;
    public Text TextBestColon = null!;
    public Text TextBest = null!;

    /// <summary>The counter's total; set by the Await steps of Arrows, Beat and Flash.</summary>
    public int NumGameTimes;

    /// <summary>Subscriptions to the game's observables, made at each Await entry and disposed at its exit.</summary>
    public List<IDisposable> DisposableList = [];
}
