namespace Varnholt.Analytics;

/// <summary>
/// The analytics settings asset "Analytics/AnalyticsSettings": identifiers and keys of outside attribution and
/// analytics services. The keys are secrets of the asset and never logged.
/// </summary>
public class AnalyticsSettings
{
    public string AdjustAppToken_iOS = "";
    public string AdjustAppToken_Android = "";
    public string AppsFlyerDevKey = "";
    public string AppsFlyerAppId_iOS = "";
    public string AppsFlyerAppId_Android = "";
    public string FacebookAppId = "";
    public string GameAnalyticsGameKey = "";
    public string GameAnalyticsSecretKey = "";
    public string TenjinApiKey = "";
    public string SmartlookProjectKey = "";

    public string AdjustAppToken => AdjustAppToken_Android;

    public string AppsFlyerAppId => AppsFlyerAppId_Android;
}
