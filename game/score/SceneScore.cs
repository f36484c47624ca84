using Engine.UI;
using Game.Online;
using Varnholt.Core;
using Varnholt.UI;

namespace Game.Score;

/// <summary>
/// The player's standing in the five games for one term at a time: a radar chart, each game's rank among the
/// participants and its result, the term buttons with their marker, and the editable user name.
/// </summary>
public class SceneScore : SceneDomain
{
    /// <summary>Button i shows the term with <see cref="TermType"/> value i.</summary>
    public List<VButton> ButtonTerms = [];

    /// <summary>The marker under the current term button.</summary>
    public RectTransform RectTransformSelectedBorder = null!;

    public List<RectTransform> RectTransformButtomTerms = [];
    public InputField InputFieldUserName = null!;

    /// <summary>Five elements, one per game.</summary>
    public RadarChart RadarChart = null!;

    /// <summary>By <see cref="GameType"/>.</summary>
    public Text[] TextRanks = [];

    /// <summary>By <see cref="GameType"/>.</summary>
    public Text[] TextScores = [];

    /// <summary>Says why the name field went back to the stored name.</summary>
    public Text TextUserNameNotice = null!;

    /// <summary>The player's records from the service; none when none came.</summary>
    public List<Record>? Records;
}
