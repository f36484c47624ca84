namespace Varnholt.Services.Ads;

/// <summary>The ad networks the settings can name; the module drives only <see cref="Admob"/>.</summary>
public enum AdMedia
{
    None = 0,
    Admob = 1,
    AppLovin = 2,
    IronSource = 3,
}
