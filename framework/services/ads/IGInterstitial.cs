/*
 * Adds creation and destruction to the shared full-screen operations, as the gear type
 * GInterstitialHelper looks up.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public interface IGInterstitial : IGear, IFullScreenAd
{
    void Create();

    void Destroy();
}
