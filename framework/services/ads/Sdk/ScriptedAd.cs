using Engine;

namespace Varnholt.Services.Ads.Sdk;

/// <summary>An ad object of the scripted SDK: it records the calls made on it and reports as its script says.</summary>
public abstract class ScriptedAd(string unitId, AdScript script, System.Random random)
{
    public string UnitId { get; } = unitId;

    /// <summary>Copied from the SDK's script when the ad was made; a test may change it later.</summary>
    public AdScript Script { get; } = script;

    /// <summary>The SDK calls in order: "LoadAd", "Show", "Hide", "Destroy".</summary>
    public List<string> Calls { get; } = [];

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the last load that answered brought an ad.</summary>
    public bool IsLoaded { get; private set; }

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public void LoadAd()
    {
        Calls.Add(nameof(LoadAd));
        var fills = !Script.LoadFails && (Script.FillRate >= 1 || random.NextDouble() < Script.FillRate);
        Later(Script.LoadFrames, () =>
        {
            IsLoaded = fills;
            (fills ? Loaded : FailedToLoad)?.Invoke();
        });
    }

    public void Destroy()
    {
        Calls.Add(nameof(Destroy));
        IsDestroyed = true;
    }

    /// <summary>A notification <paramref name="frames"/> frames on (at least one), dropped if the ad is destroyed by then.</summary>
    protected void Later(int frames, Action notify) =>
        MainThread.PostLater(Math.Max(frames, 1), () =>
        {
            if (!IsDestroyed)
                notify();
        });
}
