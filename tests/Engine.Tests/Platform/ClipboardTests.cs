/*
 * Checks that Clipboard goes through the delegates passed to Use while their TestHost lives, and
 * that the next host starts again with empty text held in memory.
 */
using Engine.Hosting;

namespace Engine.Tests.Platform;

public class ClipboardTests
{
    [Fact]
    public void A_host_clipboard_takes_reads_and_writes_and_a_fresh_world_starts_empty_in_memory()
    {
        var system = "from the window";
        using (new TestHost(_ => { }))
        {
            Clipboard.Text = "kept";
            Clipboard.Use(() => null, text => system = text);
            // The reader returns null, which is given out as an empty string; the "kept" text from
            // before Use no longer shows.
            Assert.Equal("", Clipboard.Text);
            Clipboard.Text = "コピー";
            Assert.Equal("コピー", system);
        }

        using var host = new TestHost(_ => { });
        Assert.Equal("", Clipboard.Text);
        Clipboard.Text = "local";
        // The local write must not reach the first host's delegate, so the system text stays as it
        // was.
        Assert.Equal(("local", "コピー"), (Clipboard.Text, system));
    }
}
