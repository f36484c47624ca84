/*
 * Measures how many bytes the recognizer's update allocates while ten pointers are pressed and
 * fifty handlers listen. The constructor prepares this once per test, since xUnit creates a new
 * instance for each, and ends with an update so that creations and presses are delivered before a
 * measurement begins. Count turns handler calls into a number of distinct events, which the tests
 * set against the bytes: zero for idle frames, one argument object per event for moving ones.
 */
using System.Numerics;
using Engine;
using TestSupport;
using Varnholt.Input;

namespace Framework.Tests.Input;

/// <summary>Ten pointers held over the full gesture table with fifty handlers: recognition makes garbage only for the events it raises.</summary>
public sealed class GestureAllocationTests : IDisposable
{
    const int PointerCount = 10;
    const int HandlerCount = 50;

    readonly Pointer[] pointers = new Pointer[PointerCount];
    readonly Recognizer recognizer = new();
    int raised;
    /// <summary>
    /// Kept as a reference so that an event seen by three handlers adds one to raised, not three.
    /// </summary>
    GestureEventArgs? last;
    int frame;

    public GestureAllocationTests()
    {
        World.Reset();
        SenraDef.Init(96f);
        var senra = new Senra { Recognizer = recognizer, Gestures = new Gesture[(int)GestureType.Max][] };
        senra.BuildGestures();
        var all = senra.Gestures.SelectMany(row => row).ToArray();
        // Handlers wrap round the table: with its 18 gestures, the first 14 get three handlers and
        // the last 4 get two.
        for (var i = 0; i < HandlerCount; i++)
            all[i % all.Length].EvGestured.Subscribe(Count);
        for (var i = 0; i < PointerCount; i++)
        {
            pointers[i] = new Pointer { NewScreenPosition = new Vector2(i * 40f, 100f) };
            recognizer.CreatedPointer(pointers[i]);
            recognizer.PressedPointer(pointers[i]);
        }
        recognizer.UpdateGestures();
    }

    public void Dispose() => World.Reset();

    // The handlers of one gesture see the same event one after another.
    void Count(GestureEventArgs args)
    {
        if (ReferenceEquals(args, last))
            return;
        last = args;
        raised++;
    }

    [Fact]
    public void Frames_that_raise_no_gesture_event_allocate_nothing()
    {
        raised = 0;
        var bytes = Allocations.Of(recognizer.UpdateGestures, frames: 500);

        Assert.Equal(0, raised);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Frames_that_raise_events_allocate_only_each_events_own_arguments()
    {
        var oneArgs = Allocations.SizeOf(() => new GestureEventArgs(GestureState.Ongoing, 0f, pointers));
        // Warms up by hand, outside the measurement. With warmUp at 0, events and bytes then cover
        // the same 300 frames.
        Move();
        var events = 0;
        var bytes = Allocations.Of(() =>
        {
            raised = 0;
            Move();
            events += raised;
        }, frames: 300, warmUp: 0);

        Assert.True(events > 0);
        Assert.Equal(events * oneArgs, bytes);
    }

    // Every pointer moves a little each frame: the no-range move, swipe and joystick gestures raise.
    void Move()
    {
        // The parity of frame switches y between 100 and 102, so pointers keep moving without
        // drifting away.
        var offset = (frame++ & 1) * 2f;
        foreach (var pointer in pointers)
        {
            pointer.NewScreenPosition = new Vector2(pointer.NewScreenPosition.X, 100f + offset);
            recognizer.MovedPointer(pointer);
        }
        recognizer.UpdateGestures();
    }
}
