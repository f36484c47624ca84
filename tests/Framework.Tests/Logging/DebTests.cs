/*
 * Checks the text and level that each Deb channel sends to the engine log, the behaviour for
 * absent messages and a switched-off log, and the masking of values on the network channels. Each
 * test opens an EngineLogRecorder first, which switches the log on and listens until it is
 * disposed. The prefix names the calling class, so the Deb calls have to be made from within
 * DebTests for the expected texts to match.
 */
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Logging;

public class DebTests
{
    /// <summary>
    /// One row per channel: the name that Write understands, the expected level and the full text,
    /// including any colour tag around prefix and message.
    /// </summary>
    public static TheoryData<string, LogLevel, string> Channels => new()
    {
        { "Log", LogLevel.Info, "<color=cyan>[DebTests] m</color>" },
        { "LogInfo", LogLevel.Info, "[DebTests] m" },
        { "LogWarning", LogLevel.Warning, "[DebTests] m" },
        { "LogError", LogLevel.Error, "[DebTests] m" },
        { "LogNetworkSend", LogLevel.Info, "<color=blue>[DebTests] m</color>" },
        { "LogNetworkReceive", LogLevel.Info, "[DebTests] m" },
        { "LogAds", LogLevel.Info, "<color=#E2041B>[DebTests] m</color>" },
        { "LogAnalytics", LogLevel.Info, "<color=#F39800>[DebTests] m</color>" },
        { "LogPermission", LogLevel.Info, "<color=#C3D825>[DebTests] m</color>" },
    };

    static void Write(string channel, object? message)
    {
        switch (channel)
        {
            case "Log": Deb.Log(message); break;
            case "LogInfo": Deb.LogInfo(message); break;
            case "LogWarning": Deb.LogWarning(message); break;
            case "LogError": Deb.LogError(message); break;
            case "LogNetworkSend": Deb.LogNetworkSend(message); break;
            case "LogNetworkReceive": Deb.LogNetworkReceive(message); break;
            case "LogAds": Deb.LogAds(message); break;
            case "LogAnalytics": Deb.LogAnalytics(message); break;
            // Takes "LogPermission" and also any name not listed above, so a new row in Channels
            // needs a case of its own here.
            default: Deb.LogPermission(message); break;
        }
    }

    [Theory]
    [MemberData(nameof(Channels))]
    public void EachChannelPrefixesTheCallerAndColoursAtItsLevel(string channel, LogLevel level, string expected)
    {
        using var log = new EngineLogRecorder();

        Write(channel, "m");

        Assert.Equal([(level, expected)], log.Lines);
    }

    [Fact]
    public void AbsentMessageLeavesOnlyThePrefix()
    {
        using var log = new EngineLogRecorder();

        Deb.LogInfo(null);

        // The space after the bracket stays even when nothing follows it.
        Assert.Equal("[DebTests] ", log.Lines.Single().Text);
        Assert.Equal("DebTests", Deb.GetClassName());
    }

    [Fact]
    public void SwitchedOffEngineLogShowsNothing()
    {
        using var log = new EngineLogRecorder();
        // Has to come after the recorder is built, because its constructor turns the log on.
        Debug.LogEnabled = false;

        Deb.LogError("hidden");
        // Turned on again before the assertion, so a failed assertion does not leave the shared
        // switch off.
        Debug.LogEnabled = true;

        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows cover keys in different case, spaces around the colon, which are kept, an escaped
    /// quote that does not end the value, and a key nested inside an array. Other values, such as
    /// name and score, pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("""{"command":0,"userId":"6f1c-42"}""", """{"command":0,"userId":"***"}""")]
    [InlineData("""{"userId":"","name":"テスト"}""", """{"userId":"","name":"テスト"}""")]
    [InlineData("""{"UserId" : "a\"b", "accessToken":"t0k"}""", """{"UserId" : "***", "accessToken":"***"}""")]
    [InlineData("""{"rankRecords":[{"userId":"u1","score":1.5}]}""", """{"rankRecords":[{"userId":"***","score":1.5}]}""")]
    public void NetworkChannelsMaskSecrets(string message, string shown)
    {
        using var log = new EngineLogRecorder();

        Deb.LogNetworkSend(message);
        Deb.LogNetworkReceive(message);

        // Both directions mask alike and differ only in the colour tag.
        Assert.Equal([$"<color=blue>[DebTests] {shown}</color>", $"[DebTests] {shown}"], log.Lines.Select(l => l.Text));
    }
}
