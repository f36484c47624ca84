using Varnholt.Core;

namespace Varnholt.Services.Ads;

/// <summary>
/// A rotation of medium rectangles in two pools, trap and normal: every <c>trapInterval</c>-th show uses the next
/// trap rectangle, every other show the next normal one. The rectangles are bound-network gears entered on the ads
/// domain without being registered there, so neither the settings nor the domain's gear keys limit them.
/// </summary>
public class GTrapRectangle : Gear<Ads>
{
    int numRectangleTraps;
    int trapIndex;
    int numRectangleNormals;
    int normalIndex;
    IGRectangle[] rectangleTraps = [];
    IGRectangle[] rectangleNormals = [];
    int trapInterval;
    int showCount;

    public bool IsNextTrap => Remainder(showCount + 1, trapInterval) == 0;

    /// <summary>
    /// The remainder of truncating division, with a remainder by 0 being the dividend itself, so that an
    /// interval of 0 never makes a trap turn.
    /// </summary>
    public static int Remainder(int dividend, int divisor) => divisor switch
    {
        0 => dividend,
        -1 => 0,
        _ => dividend % divisor,
    };

    protected override void EnterGear()
    {
        showCount = 0;
        numRectangleTraps = 0;
        trapIndex = 0;
        numRectangleNormals = 0;
        normalIndex = 0;
    }

    public void Init(int trapInterval, int numRectangleTraps, AdBannerPosition positionTrap, int numRectangleNormals, AdBannerPosition positionNormal)
    {
        this.trapInterval = trapInterval;
        this.numRectangleTraps = numRectangleTraps;
        this.numRectangleNormals = numRectangleNormals;
        rectangleTraps = new IGRectangle[numRectangleTraps];
        rectangleNormals = new IGRectangle[numRectangleNormals];
        for (var i = 0; i < numRectangleTraps; i++)
            rectangleTraps[i] = CreateRectangle(positionTrap);
        for (var i = 0; i < numRectangleNormals; i++)
            rectangleNormals[i] = CreateRectangle(positionNormal);
    }

    /// <summary>A new rectangle that loads in the background and stays hidden.</summary>
    public IGRectangle CreateRectangle(AdBannerPosition position)
    {
        var rectangle = new GRectangleAdmob();
        ((IGear)rectangle).Enter(V.Domain<Ads>()!);
        rectangle.Create(position);
        rectangle.Load();
        rectangle.Hide();
        return rectangle;
    }

    /// <summary>True when this show was a trap show. It leaves the rectangle shown before as it is.</summary>
    public bool Show(string placementName)
    {
        showCount++;
        if (Remainder(showCount, trapInterval) == 0)
        {
            ShowTrap(placementName);
            return true;
        }
        ShowNormal(placementName);
        return false;
    }

    /// <summary>The index moves before the show, so a pool's first show uses its second rectangle.</summary>
    public void ShowTrap(string placementName)
    {
        trapIndex = Remainder(trapIndex + 1, numRectangleTraps);
        rectangleTraps[trapIndex].Show(placementName);
    }

    public void ShowNormal(string placementName)
    {
        normalIndex = Remainder(normalIndex + 1, numRectangleNormals);
        rectangleNormals[normalIndex].Show(placementName);
    }

    public void Hide()
    {
        HideTrap();
        HideNormal();
    }

    public void HideTrap() => rectangleTraps[trapIndex].Hide();

    public void HideNormal() => rectangleNormals[normalIndex].Hide();
}
