/*
 * Shows that Deb calls disappear together with their arguments when the logging and debug symbols
 * are absent. Conditional calls are decided by the symbols at the calling place, so the two
 * directives affect this file alone, and C# requires them before any other code.
 */
#undef DEBUG_ENABLE_LOG
#undef DEBUG
using System.Numerics;
using Varnholt.Core;

namespace Framework.Tests.Logging;

// Compiled as a release build: without the logging and debug symbols.
public class DebCompiledOutTests
{
    int evaluations;

    /// <summary>
    /// Counts its evaluations, so an argument that is still computed for a dropped call is noticed.
    /// </summary>
    string Expensive()
    {
        evaluations++;
        return "costly";
    }

    Vector3 ExpensivePoint()
    {
        evaluations++;
        return Vector3.One;
    }

    [Fact]
    public void CallsAndTheirArgumentsVanish()
    {
        using var log = new EngineLogRecorder();
        // The line list is shared, so its length is compared rather than expected to be zero.
        var linesBefore = Engine.Debug.Lines.Count;

        Deb.Log(Expensive());
        Deb.LogError(Expensive());
        Deb.LogNetworkSend(Expensive());
        Deb.DrawArrow(Vector3.Zero, ExpensivePoint(), Engine.Color.White);

        Assert.Equal(0, evaluations);
        Assert.Empty(log.Lines);
        Assert.Equal(linesBefore, Engine.Debug.Lines.Count);
    }
}
