namespace Varnholt.Services.Ads.Sdk;

/// <summary>A scripted interstitial or rewarded ad: a show opens and closes as the script says, or when a test says.</summary>
public abstract class ScriptedFullScreenAd(string unitId, AdScript script, Random random) : ScriptedAd(unitId, script, random)
{
    public bool IsOpen { get; private set; }

    public event Action? Opening;

    public event Action? Closed;

    public void Show()
    {
        Calls.Add(nameof(Show));
        if (Script.OpenFrames < 1)
            return;
        Later(Script.OpenFrames, () =>
        {
            OpenNow();
            if (Script.CloseFrames >= 1)
                Later(Script.CloseFrames, () => CloseNow(Script.Rewards));
        });
    }

    /// <summary>The opening, reported next frame.</summary>
    public void Open() => Later(1, OpenNow);

    /// <summary>The user closes the ad; reported next frame, after the reward when <paramref name="rewarded"/>.</summary>
    public void Close(bool rewarded = false) => Later(1, () => CloseNow(rewarded));

    protected virtual void Reward()
    {
    }

    void OpenNow()
    {
        IsOpen = true;
        Opening?.Invoke();
    }

    void CloseNow(bool rewarded)
    {
        if (rewarded)
            Reward();
        IsOpen = false;
        Closed?.Invoke();
    }
}
