/*
 * Combines the gear interface with the ad-view operations, giving banners a gear type distinct
 * from IGRectangle.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public interface IGBanner : IGear, IAdView
{
}
