/*
 * Answers the dependency check; AnalyticsStateAwake accepts only Available as ready.
 */
namespace Varnholt.Analytics.Sdk;

public enum DependencyStatus
{
    Available,
    Unavailable,
}
