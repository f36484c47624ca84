namespace Varnholt.Services.Ads.Sdk;

/// <summary>The SDK's screen positions, by its own codes.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    Center = 6,
}
