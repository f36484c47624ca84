using System.Globalization;
using System.Text;
using Engine.Json;

namespace Varnholt.Analytics.Sdk;

/// <summary>
/// The analytics SDK of the desktop: each event and user property becomes one JSON line in a file per UTC day
/// ("yyyy-MM-dd.jsonl") under <paramref name="folder"/>, written while collection is on.
/// </summary>
public sealed class JsonLinesAnalyticsSdk(string folder, TimeProvider clock) : IAnalyticsSdk
{
    public const string EVENT_LOGIN = "login";

    bool isCollectionEnabled;

    public string Folder { get; } = folder;

    public string EventLogin => EVENT_LOGIN;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => isCollectionEnabled = enabled;

    public void SetUserProperty(string name, string property) => Write(AnalyticsLine.KIND_USER_PROPERTY, name, property);

    public void LogEvent(string name) => Write(AnalyticsLine.KIND_EVENT, name, "");

    /// <summary>The lines of one UTC day, in the order written; none when nothing was written that day.</summary>
    public AnalyticsLine[] Read(DateOnly day)
    {
        var path = DayFile(day);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(line => JsonMapper.FromJson<AnalyticsLine>(line)!)] : [];
    }

    void Write(string kind, string name, string value)
    {
        if (!isCollectionEnabled)
            return;
        var now = clock.GetUtcNow().UtcDateTime;
        var line = new AnalyticsLine { Time = now.ToString("o", CultureInfo.InvariantCulture), Kind = kind, Name = name, Value = value };
        Directory.CreateDirectory(Folder);
        File.AppendAllText(DayFile(DateOnly.FromDateTime(now)), JsonMapper.ToJson(line) + "\n", new UTF8Encoding(false));
    }

    string DayFile(DateOnly day) => Path.Combine(Folder, day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".jsonl");
}
