#undef DEBUG_ENABLE_LOG
using Varnholt.Core;

namespace Framework.Tests.Logging;

// Compiled as a build without the logging symbol.
public class DebCompiledOutTests
{
    int evaluations;

    string Expensive()
    {
        evaluations++;
        return "costly";
    }

    [Fact]
    public void CallsAndTheirArgumentsVanish()
    {
        using var log = new EngineLogRecorder();

        Deb.Log(Expensive());
        Deb.LogError(Expensive());
        Deb.LogNetworkSend(Expensive());

        Assert.Equal(0, evaluations);
        Assert.Empty(log.Lines);
    }
}
