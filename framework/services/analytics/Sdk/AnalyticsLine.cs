namespace Varnholt.Analytics.Sdk;

/// <summary>One line of the analytics files: an event, or a user property with its value.</summary>
public class AnalyticsLine
{
    public const string KIND_EVENT = "event";
    public const string KIND_USER_PROPERTY = "user_property";

    /// <summary>UTC, in the round-trip format.</summary>
    public string Time = "";
    public string Kind = "";
    public string Name = "";
    public string Value = "";
}
