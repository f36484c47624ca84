/*
 * Exercises the recognizer alone, without a host or an input source. Tests post pointer changes,
 * which wait until UpdateGestures delivers them as one frame, and BatchLog records that frame
 * between "[" and "]". Take returns the entries and empties the log, so tests call it after their
 * set-up to leave only the frame under test.
 */
using System.Numerics;
using Varnholt.Input;

namespace Framework.Tests.Input;

public class RecognizerTests
{
    readonly Recognizer recognizer = new();
    readonly BatchLog log;

    public RecognizerTests() => log = BatchLog.On(recognizer);

    /// <summary>
    /// Only posts the creation; the pointer joins the active list at the next update.
    /// </summary>
    Pointer Create(float x = 0f)
    {
        var pointer = new Pointer { NewScreenPosition = new Vector2(x, 0f) };
        recognizer.CreatedPointer(pointer);
        return pointer;
    }

    [Fact]
    public void WholeLifeBetweenTwoFramesReachesOneFrameInOrder()
    {
        var p = Create();
        recognizer.PressedPointer(p);
        recognizer.ReleasedPointer(p);
        recognizer.DeletedPointer(p);

        recognizer.UpdateGestures();

        Assert.Equal(["[", "created:0", "pressed:0", "released:0", "deleted:0", "]"], log.Take());
        Assert.Empty(recognizer.ActivePointers);
    }

    /// <summary>
    /// The order follows the kind of change, not the order of posting: b is pressed before a moves,
    /// but the move is delivered first. Two moves of one pointer in a frame become a single entry.
    /// </summary>
    [Fact]
    public void MovesOfEarlierPressesComeBeforeThisFramesPresses()
    {
        var a = Create();
        recognizer.PressedPointer(a);
        recognizer.UpdateGestures();
        log.Take();

        var b = Create();
        recognizer.PressedPointer(b);
        recognizer.MovedPointer(a);
        recognizer.MovedPointer(a);
        recognizer.UpdateGestures();

        Assert.Equal(["[", "created:1", "moved:0", "pressed:1", "]"], log.Take());
    }

    /// <summary>
    /// Covers a pointer that was never created, one already deleted and null. None leaves an entry
    /// or throws, and the frame is still opened and closed.
    /// </summary>
    [Fact]
    public void PostsForUnknownOrRetiredPointersAreIgnoredAndBracketsStillCome()
    {
        var stranger = new Pointer();
        var p = Create();
        recognizer.DeletedPointer(p);
        recognizer.UpdateGestures();
        log.Take();

        recognizer.MovedPointer(stranger);
        recognizer.MovedPointer(p);
        recognizer.PressedPointer(null!);
        recognizer.UpdateGestures();

        Assert.Equal(["[", "]"], log.Take());
    }

    [Fact]
    public void CancelledPointerLeavesThePressedListWithoutARelease()
    {
        var p = Create();
        recognizer.PressedPointer(p);
        recognizer.UpdateGestures();
        Assert.Equal([p], recognizer.ActivePressedPointers);
        log.Take();

        // A cancel is enough to retire the pointer from both lists; no delete has to follow.
        recognizer.CanceledPointer(p);
        recognizer.UpdateGestures();

        Assert.Equal(["[", "cancelled:0", "]"], log.Take());
        Assert.Empty(recognizer.ActivePressedPointers);
        Assert.Empty(recognizer.ActivePointers);
    }

    [Fact]
    public void PositionsShiftOnceAFrameAndAWriteThroughThePropertyWaitsForIt()
    {
        var p = Create(5f);
        // Creation sets the current and the previous position alike, before any update has run.
        Assert.Equal((0, 5f, 5f), (p.Id, p.ScreenPosition.X, p.PreviousScreenPosition.X));
        recognizer.UpdateGestures();

        // The setter stores the value for the next frame, so reading it back still gives 5. The
        // update then moves 5 to the previous position and 9 to the current one.
        p.ScreenPosition = new Vector2(9f, 0f);
        Assert.Equal(5f, p.ScreenPosition.X);
        recognizer.UpdateGestures();

        Assert.Equal((9f, 5f), (p.ScreenPosition.X, p.PreviousScreenPosition.X));
    }

    /// <summary>
    /// One thread posts 2000 complete lives while the test thread keeps updating, so a life may be
    /// split over several frames. Comparing with the full range of ids exposes a lost, repeated or
    /// reordered delivery.
    /// </summary>
    [Fact]
    public void PostsFromAnotherThreadAreEachDeliveredOnce()
    {
        const int lives = 2000;
        var pressed = new List<int>();
        var released = new List<int>();
        recognizer.EventPressedPointers += pointers => pressed.AddRange(pointers.Select(p => p.Id));
        recognizer.EventReleasedPointers += pointers => released.AddRange(pointers.Select(p => p.Id));

        var poster = new Thread(() =>
        {
            for (var i = 0; i < lives; i++)
            {
                var p = Create();
                recognizer.PressedPointer(p);
                recognizer.MovedPointer(p);
                recognizer.ReleasedPointer(p);
                recognizer.DeletedPointer(p);
            }
        });
        poster.Start();
        while (poster.IsAlive)
            recognizer.UpdateGestures();
        poster.Join();
        // Collects posts that arrived after the loop's last update but before the thread ended.
        recognizer.UpdateGestures();

        Assert.Equal(Enumerable.Range(0, lives), pressed);
        Assert.Equal(Enumerable.Range(0, lives), released);
        Assert.Empty(recognizer.ActivePointers);
    }
}
