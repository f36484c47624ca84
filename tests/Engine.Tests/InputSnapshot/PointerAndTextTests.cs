/*
 * Checks pointer position, scroll and typed text, which are fed at any time but read from a
 * snapshot that changes only at BeginFrame. The input state is static, hence the reset around each
 * test.
 */
namespace Engine.Tests.InputSnapshot;

public sealed class PointerAndTextTests : IDisposable
{
    public PointerAndTextTests() => Input.Reset();

    public void Dispose() => Input.Reset();

    [Fact]
    public void The_snapshot_holds_still_until_the_next_frame_and_sums_what_came_between()
    {
        Input.Feed.MousePosition = new Vector2(270, 480);
        Input.Feed.AddScroll(new Vector2(0, 1));
        Input.Feed.AddScroll(new Vector2(0, 2));
        Input.Feed.AddText("あ");
        Input.Feed.AddText("b");
        Input.BeginFrame();
        // Fed after the snapshot was taken, so these must not show until the next BeginFrame.
        Input.Feed.MousePosition = new Vector2(1, 1);
        Input.Feed.AddText("c");

        Assert.Equal((new Vector3(270, 480, 0), new Vector2(0, 3), "あb"), (Input.MousePosition, Input.MouseScrollDelta, Input.InputString));

        Input.BeginFrame();
        // Scroll and text cover one frame only: the sum of 1 + 2 is gone, and "c" replaces the
        // earlier text.
        Assert.Equal((new Vector3(1, 1, 0), Vector2.Zero, "c"), (Input.MousePosition, Input.MouseScrollDelta, Input.InputString));
        Input.BeginFrame();
        Assert.Equal("", Input.InputString);
    }
}
