/*
 * Counts unlocks per skin type in local storage, logging no event.
 */
using Varnholt.Core;

namespace Varnholt.Analytics;

public class GEventSkin : Gear<Analytics>
{
    public void SendUnlock(string skinType) => StoredCounter.Increment(AnalyticsDef.PP_KEY_EVENT_SKIN_UNLOCK_HEADER + skinType);
}
