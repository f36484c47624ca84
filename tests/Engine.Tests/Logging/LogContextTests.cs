/*
 * Checks that one log call raises both Debug events with the same text, and that
 * WrittenWithContext also carries the object concerned, or null when none was given.
 */
namespace Engine.Tests.Logging;

public sealed class LogContextTests : IDisposable
{
    /// <summary>
    /// No host owns the world here, so the class clears the created object itself.
    /// </summary>
    public void Dispose() => World.Reset();

    [Fact]
    public void A_warning_about_an_object_reaches_both_listeners_with_the_object_given_to_the_second()
    {
        var plain = new List<string>();
        var withContext = new List<(LogLevel, string, Object?)>();
        Debug.Written += (_, line) => plain.Add(line);
        Debug.WrittenWithContext += (level, line, context) => withContext.Add((level, line, context));
        var go = new GameObject("marker");

        Debug.LogWarning("about it", go);
        Debug.Log("plain");

        Assert.Equal(["about it", "plain"], plain);
        Assert.Equal([(LogLevel.Warning, "about it", go), (LogLevel.Info, "plain", null)], withContext);
        Assert.Equal("marker (GameObject)", go.ToString());
    }
}
