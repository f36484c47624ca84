using Engine;
using Timer = Varnholt.Core.Timers.Timer;

namespace Varnholt.ABTest;

/// <summary>
/// When an ads test's variant lets interstitial ads show. A count or interval of 0 or less switches its rule off.
/// Timers count whole seconds, compared with the float settings: 59.9 s does not reach 60.
/// </summary>
public class ShowConfig : SettingsAsset
{
    public bool EnableSurprise;

    /// <summary>No interstitial while the cleared-level count is at most this.</summary>
    public int NumStagesStartAds;

    /// <summary>Results after which a result interstitial may show.</summary>
    public int CountResultInterval;

    /// <summary>Seconds of the total timer after which a result interstitial may show.</summary>
    public float TimeResultInterval;

    /// <summary>Seconds of the in-game timer after which an in-game interstitial may show.</summary>
    public float TimeInGameOnlyInterval;

    /// <summary>Seconds of the total timer after which an in-game interstitial may show, once the in-game time is past <see cref="TimeInGameNoAds"/>.</summary>
    public float TimeInGameInterval;

    /// <summary>Seconds of the in-game timer up to which <see cref="TimeInGameInterval"/> lets no interstitial show.</summary>
    public float TimeInGameNoAds;

    public bool AllowSurpriseGift() => EnableSurprise;

    /// <summary>The first rule that matches wins.</summary>
    public bool CanShowResult(int level, int countResult, Timer timerTotal)
    {
        if (NumStagesStartAds > 0 && level <= NumStagesStartAds)
            return false;
        if (CountResultInterval > 0 && countResult >= CountResultInterval)
            return true;
        return TimeResultInterval > 0 && TimeResultInterval <= timerTotal.TimeElapsed();
    }

    /// <summary>The first rule that matches wins.</summary>
    public bool CanShowInGame(int level, Timer timerTotal, Timer timerInGame)
    {
        if (NumStagesStartAds > 0 && level <= NumStagesStartAds)
            return false;
        if (TimeInGameOnlyInterval > 0 && TimeInGameOnlyInterval <= timerInGame.TimeElapsed())
            return true;
        if (TimeInGameInterval <= 0)
            return false;
        if (TimeInGameNoAds >= timerInGame.TimeElapsed())
            return false;
        return TimeInGameInterval <= timerTotal.TimeElapsed();
    }
}
