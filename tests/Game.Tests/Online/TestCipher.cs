using Varnholt.Core;

namespace Game.Tests.Online;

/// <summary>A cipher key for tests only; the game's own lives in its settings asset.</summary>
static class TestCipher
{
    public static void Init() => TDES.Init("MDEyMzQ1Njc4OWFiY2RlZkZFRENCQTk4", "dGVzdGl2MDE=");
}
