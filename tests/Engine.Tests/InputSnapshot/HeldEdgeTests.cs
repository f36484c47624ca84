/*
 * Checks that quick presses and releases are not lost when several fall between two frames. A
 * script feeds changes to one button or key, BeginFrame takes the next snapshot, and the flags
 * seen in each frame are compared with the expected text. The input state is static, so it is
 * reset before and after each test to keep held keys from leaking into the next.
 */
namespace Engine.Tests.InputSnapshot;

/// <summary>Held, down and up of mouse buttons and keys, frame by frame.</summary>
public sealed class HeldEdgeTests : IDisposable
{
    public HeldEdgeTests() => Input.Reset();

    public void Dispose() => Input.Reset();

    public static TheoryData<string, string, string> Scripts()
    {
        // Per frame, what the host did before it ("p" press, "r" release, "-" nothing),
        // and what the frame shows ("H" held, "D" went down, "U" went up, "-" none of them).
        (string Feed, string Seen)[] table =
        [
            ("p - r -", "HD H U -"),
            ("pr - -", "HD U -"),
            ("prp - -", "HD U HD"),
            ("p rp - r", "HD U HD U"),
            ("p p - r r", "HD H H U -"),
            ("r - -", "- - -"),
        ];
        // Each script runs once for a mouse button and once for a key, so both must follow the
        // same rules.
        var data = new TheoryData<string, string, string>();
        foreach (var (feed, seen) in table)
        {
            data.Add("mouse", feed, seen);
            data.Add("key", feed, seen);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Changes_between_frames_are_seen_one_per_frame(string device, string feed, string seen)
    {
        Action<bool> set = device == "mouse" ? held => Input.Feed.SetMouseButton(0, held) : held => Input.Feed.SetKey(KeyCode.Space, held);
        Func<string> read = device == "mouse"
            ? () => Flags(Input.GetMouseButton(0), Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0))
            : () => Flags(Input.GetKey(KeyCode.Space), Input.GetKeyDown(KeyCode.Space), Input.GetKeyUp(KeyCode.Space));

        var frames = new List<string>();
        foreach (var step in feed.Split(' '))
        {
            // Changes are fed before BeginFrame, which lets through one per frame. For "prp - -"
            // the first frame shows the press, the second the release and the third the new press,
            // though nothing more was fed. A repeated press or a release of something not held
            // gives no edge.
            foreach (var action in step.Where(c => c != '-'))
                set(action == 'p');
            Input.BeginFrame();
            frames.Add(read());
        }

        Assert.Equal(seen, string.Join(' ', frames));
    }

    [Fact]
    public void Different_buttons_and_keys_do_not_wait_for_each_other()
    {
        Input.Feed.SetMouseButton(0, true);
        Input.Feed.SetMouseButton(0, false);
        Input.Feed.SetMouseButton(2, true);
        Input.Feed.SetKey(KeyCode.A, true);
        // Button 0 has a release waiting behind its press, but each button and key has its own
        // queue, so the other presses show in this same frame.
        Input.BeginFrame();

        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonDown(2) && Input.GetKeyDown(KeyCode.A));
        Assert.False(Input.GetMouseButton(1) || Input.GetKey(KeyCode.B));
        Assert.True(Input.AnyKey);

        Input.Feed.SetMouseButton(2, false);
        Input.Feed.SetKey(KeyCode.A, false);
        // This frame brings out the waiting release of button 0 along with the new ones, so
        // nothing is held by the next.
        Input.BeginFrame();
        Input.BeginFrame();

        Assert.False(Input.AnyKey);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Unknown_mouse_buttons_are_refused(int button)
    {
        // Buttons 0 to 2 are valid, and the rows take the nearest value on either side. Reading
        // and feeding must both refuse them.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetMouseButton(button));
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.Feed.SetMouseButton(button, true));
    }

    static string Flags(bool held, bool down, bool up)
    {
        var flags = (held ? "H" : "") + (down ? "D" : "") + (up ? "U" : "");
        // The dash keeps a frame without flags visible in the joined text.
        return flags.Length == 0 ? "-" : flags;
    }
}
