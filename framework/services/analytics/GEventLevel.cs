using System.Globalization;
using Varnholt.Core;

namespace Varnholt.Analytics;

/// <summary>Level events: a header and the level number plus one in at least four digits.</summary>
public class GEventLevel : Gear<Analytics>
{
    public void SendStart(int level) => Send(AnalyticsDef.LEVEL_START_HEADER, level);

    public void SendSuccess(int level) => Send(AnalyticsDef.LEVEL_SUCCESS_HEADER, level);

    public void SendFailure(int level) => Send(AnalyticsDef.LEVEL_FAILURE_HEADER, level);

    public void SendSkip(int level) => Send(AnalyticsDef.LEVEL_SKIP_HEADER, level);

    void Send(string header, int level) => Domain.LogEvent(header + (level + 1).ToString("0000", CultureInfo.InvariantCulture));
}
