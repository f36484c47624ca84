/*
 * Names the vertical places for a banner, with explicit numeric values.
 */
namespace Varnholt.Services.Ads;

public enum AdBannerPosition
{
    Top = 0,
    Center = 1,
    Bottom = 2,
}
