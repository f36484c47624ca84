namespace Varnholt.Services.Ads.Sdk;

public enum AdSize
{
    /// <summary>320 x 50.</summary>
    Banner,

    /// <summary>300 x 250.</summary>
    MediumRectangle,
}
