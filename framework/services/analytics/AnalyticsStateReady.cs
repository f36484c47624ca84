/*
 * Turns the SDK's collection on and reports the system language, or does neither when the SDK is
 * unavailable.
 */
using Engine;
using Varnholt.Analytics.Sdk;
using Varnholt.Core;

namespace Varnholt.Analytics;

public class AnalyticsStateReady : BaseState<Analytics>
{
    public const string USER_PROPERTY_LANGUAGE = "language";

    public override void Enter()
    {
        if (Domain.IsAnalyticsSdkUnavailable)
            return;
        // Must come first: JsonLinesAnalyticsSdk drops properties written while collection is off.
        AnalyticsSdk.Current.SetAnalyticsCollectionEnabled(true);
        AnalyticsSdk.Current.SetUserProperty(USER_PROPERTY_LANGUAGE, Application.SystemLanguage);
    }

    public override void Exit()
    {
    }
}
