/*
 * Simulates an SDK banner view: Show and Hide are recorded in Calls and flip IsVisible at once,
 * while load results and clicks arrive in a later frame through the inherited Later.
 */
namespace Varnholt.Services.Ads.Sdk;

public sealed class ScriptedBannerView(string unitId, AdSize size, AdPosition position, AdScript script, Random random)
    : ScriptedAd(unitId, script, random), IBannerView
{
    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    /// <summary>
    /// Starts true, matching the SDK contract, so a view meant to load unseen has to be hidden
    /// explicitly, as GTrapRectangle.CreateRectangle does.
    /// </summary>
    public bool IsVisible { get; private set; } = true;

    public event Action? LeavingApplication;

    public void Show()
    {
        Calls.Add(nameof(Show));
        IsVisible = true;
    }

    public void Hide()
    {
        Calls.Add(nameof(Hide));
        IsVisible = false;
    }

    /// <summary>A click on the ad that leaves the application, reported next frame.</summary>
    public void Click() => Later(1, () => LeavingApplication?.Invoke());
}
