using Varnholt.Core;

namespace Varnholt.Analytics;

/// <summary>A hook for recording the screen during play; it records nothing.</summary>
public class GRecordDisplay : Gear<Analytics>
{
    public void Start()
    {
    }

    public void Stop()
    {
    }
}
