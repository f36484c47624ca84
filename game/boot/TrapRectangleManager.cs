using Varnholt.Core;
using Varnholt.Services.Ads;

namespace Game.Boot;

/// <summary>
/// The game's rotation of medium rectangles shown with the results: every <see cref="TrapInterval"/>-th show is the
/// next centred trap rectangle, every other the next bottom one. Unlike the ads module's own rotation it shows with
/// the placement "Default" and resets nothing when it enters the domain. Its rectangles are the bound network's,
/// entered on the ads domain but unknown to its registry.
/// </summary>
public class TrapRectangleManager : Gear<Ads>
{
    public const string PLACEMENT_NAME = "Default";

    public int NumRectangleTraps { get; private set; }

    /// <summary>The current trap rectangle: the last shown, 0 before any.</summary>
    public int TrapIndex { get; private set; }

    public int NumRectangleNormals { get; private set; }

    /// <summary>The current normal rectangle: the last shown, 0 before any.</summary>
    public int NormalIndex { get; private set; }

    public List<IGRectangle> RectangleTraps { get; private set; } = [];

    public List<IGRectangle> RectangleNormals { get; private set; } = [];

    public int TrapInterval { get; private set; }

    /// <summary>The <see cref="Show"/> calls so far.</summary>
    public int ShowCount { get; private set; }

    /// <summary>Whether the next <see cref="Show"/> is a trap turn; changes nothing.</summary>
    public bool IsNextTrap => GTrapRectangle.Remainder(ShowCount + 1, TrapInterval) == 0;

    /// <summary>Creates and loads every rectangle at once; each list needs at least one, since its index runs modulo its count.</summary>
    public void Init(int trapInterval, int numRectangleTraps, AdBannerPosition positionTrap, int numRectangleNormals, AdBannerPosition positionNormal)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(numRectangleTraps, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(numRectangleNormals, 1);
        TrapInterval = trapInterval;
        NumRectangleTraps = numRectangleTraps;
        NumRectangleNormals = numRectangleNormals;
        RectangleTraps = [];
        RectangleNormals = [];
        for (var i = 0; i < numRectangleTraps; i++)
            RectangleTraps.Add(CreateRectangle(positionTrap));
        for (var i = 0; i < numRectangleNormals; i++)
            RectangleNormals.Add(CreateRectangle(positionNormal));
    }

    /// <summary>A rectangle requested at once and kept hidden until its turn.</summary>
    public IGRectangle CreateRectangle(AdBannerPosition position)
    {
        var rectangle = new GRectangleAdmob();
        ((IGear)rectangle).Enter(V.Domain<Ads>()!);
        rectangle.Create(position);
        rectangle.Load();
        rectangle.Hide();
        return rectangle;
    }

    /// <summary>Counts the show and shows the next rectangle of the turn's list; true for a trap turn.</summary>
    public bool Show()
    {
        ShowCount += 1;
        if (GTrapRectangle.Remainder(ShowCount, TrapInterval) != 0)
        {
            ShowNormal();
            return false;
        }
        ShowTrap();
        return true;
    }

    /// <summary>The index moves before the show, so the first trap shown is the one at index 1 (0 with one trap).</summary>
    public void ShowTrap()
    {
        TrapIndex = GTrapRectangle.Remainder(TrapIndex + 1, NumRectangleTraps);
        RectangleTraps[TrapIndex].Show(PLACEMENT_NAME);
    }

    public void ShowNormal()
    {
        NormalIndex = GTrapRectangle.Remainder(NormalIndex + 1, NumRectangleNormals);
        RectangleNormals[NormalIndex].Show(PLACEMENT_NAME);
    }

    public void Hide()
    {
        HideTrap();
        HideNormal();
    }

    public void HideTrap() => RectangleTraps[TrapIndex].Hide();

    public void HideNormal() => RectangleNormals[NormalIndex].Hide();
}
