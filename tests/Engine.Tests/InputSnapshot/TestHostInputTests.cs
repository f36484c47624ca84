/*
 * Drives the input helpers of TestHost frame by frame and checks what a probe running inside the
 * world reads from Input. Writes are made between two steps, so they belong to the frame that the
 * next Step runs. On update the probe appends a line starting with Time.FrameCount, and the whole
 * list is compared at the end, which also catches a press or release that lasts a frame too long.
 */
using Engine.Hosting;
using Engine.Tests.Frame;

namespace Engine.Tests.InputSnapshot;

public sealed class TestHostInputTests
{
    static TestHost Host(Func<string> read, List<string> seen) =>
        new(_ => Probe.Create("reader").OnUpdate = _ => seen.Add($"{Time.FrameCount}:{read()}"));

    [Fact]
    public void A_drag_by_mouse_is_seen_one_frame_after_each_write()
    {
        var seen = new List<string>();
        using var host = Host(() =>
            $"{(Input.GetMouseButtonDown(0) ? "D" : Input.GetMouseButtonUp(0) ? "U" : Input.GetMouseButton(0) ? "H" : "-")}{Input.MousePosition.X}", seen);
        // Frame 0 runs before any write, to show the idle state the later lines differ from.
        host.Step();

        host.MouseDown(new Vector2(10f, 20f));
        host.Step();
        host.MouseMove(new Vector2(30f, 20f));
        host.Step();
        host.MouseUp(new Vector2(40f, 20f));
        // The first of these frames sees the release as U; the second shows it is gone while the
        // position stays at 40.
        host.Step(2);

        Assert.Equal(["0:-0", "1:D10", "2:H30", "3:U40", "4:-40"], seen);
    }

    [Fact]
    public void Touches_keys_and_typed_text_go_through_the_feed()
    {
        var seen = new List<string>();
        using var host = Host(() =>
            $"{string.Join(",", Enumerable.Range(0, Input.TouchCount).Select(i => Input.GetTouch(i)).Select(t => $"{t.FingerId}{t.Phase}"))}" +
            $"|{(Input.GetKeyDown(KeyCode.Space) ? "down" : Input.GetKey(KeyCode.Space) ? "held" : "")}|{Input.InputString}", seen);
        host.Step();

        host.Touch(3, new Vector2(5f, 5f));
        host.Key(KeyCode.Space, true);
        host.Type("あa");
        host.Step();
        host.Touch(3, new Vector2(9f, 5f));
        host.Step();
        host.Release(3);
        host.Key(KeyCode.Space, false);
        host.Step(2);

        Assert.Equal(["0:||", "1:3Began|down|あa", "2:3Moved|held|", "3:3Ended||", "4:||"], seen);
    }
}
