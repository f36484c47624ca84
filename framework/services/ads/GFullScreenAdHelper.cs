using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Services.Ads;

/// <summary>
/// Shows the domain's ad of kind <typeparamref name="TAd"/> behind the touch blocker and waits for its close. A show
/// that is granted but does not open within the settings' time-out is given up, so the blocker never stays on for good.
/// </summary>
public abstract class GFullScreenAdHelper<TAd> : Gear<Ads> where TAd : class, IGear, IFullScreenAd
{
    protected VCoroutine? vCoroutine;

    /// <summary>Kills a wait still running; the touch blocker stays as it was.</summary>
    protected override void ExitGear() => vCoroutine?.Kill();

    /// <summary>False when the ad refused the show; otherwise the wait starts and <paramref name="onEnd"/> gets whether it closed.</summary>
    protected bool ShowAndWait(string placementName, Action<TAd, bool> onEnd)
    {
        var ad = Domain.Gear<TAd>() ?? throw new InvalidOperationException($"The ads settings name no network for the {typeof(TAd).Name} this helper shows.");
        if (!ad.Show(placementName))
            return false;
        vCoroutine = V.StartCoroutine(() => WaitToClose(ad, onEnd));
        return true;
    }

    IEnumerator WaitToClose(TAd ad, Action<TAd, bool> onEnd)
    {
        var blocker = V.Domain<Vistra>()?.Gear<GTouchBlocker>() ?? throw new InvalidOperationException("The ad helpers need the screens module's touch blocker.");
        blocker.Enable();
        var close = ad.WaitToClose();
        var timeout = Domain.Settings.ShowOpenTimeout;
        var start = Time.UnscaledTime;
        yield return new WaitUntil(() => !close.KeepWaiting
            || (ad.AdStateCurrent is not (AdState.Opened or AdState.Looking) && Time.UnscaledTime - start >= timeout));
        var closed = !close.KeepWaiting;
        if (closed)
        {
            onEnd(ad, true);
            ad.Load();
        }
        else
        {
            Deb.LogAds($"A granted show did not open within {timeout} s and is given up.");
            ad.GiveUpShow();
            onEnd(ad, false);
        }
        blocker.Disable();
    }
}
