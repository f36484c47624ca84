/*
 * Counts opens per name in local storage; no event is logged.
 */
using Varnholt.Core;

namespace Varnholt.Analytics;

public class GEventOpen : Gear<Analytics>
{
    public void SendOpen(string name) => StoredCounter.Increment(AnalyticsDef.PP_KEY_EVENT_OPEN_HEADER + name);
}
