using Engine;
using TestSupport;
using Varnholt.Core;
using Varnholt.Input;

namespace Game.Tests.Arrows;

/// <summary>
/// Arrows makes no garbage in frames where nothing new begins: waiting, counting down, playing untouched, and a
/// swipe's press, moves and animation frames, which allocate only the arguments of the gesture events they raise.
/// The lift's frame starts the arrow's flight and a sound, and a flight's last frame grows in the next arrow; the
/// tweens and sound handlers they make are theirs.
/// </summary>
public sealed class ArrowsAllocationTests : IDisposable
{
    readonly ArrowsHost game = new();
    static readonly Pointer[] noPointers = [];
    readonly long argsSize = Allocations.SizeOf(() => new GestureEventArgs(GestureState.Ongoing, 0f, noPointers));
    GestureEventArgs? last;
    int raised;

    public ArrowsAllocationTests()
    {
        // The host's sound recorder keeps what it hears; the engine's own silent backend keeps nothing.
        Engine.Audio.AudioBackend.Current = Engine.Audio.HeadlessAudioBackend.Instance;
        foreach (var row in V.Domain<Senra>()!.Gestures)
            foreach (var gesture in row)
                gesture.EvGestured.Subscribe(Count);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_count_down_and_untouched_play_allocate_nothing()
    {
        Assert.Equal(0, Allocations.Of(game.Host.Step, frames: 100));
        game.StepToPlay();

        Assert.Equal(0, Allocations.Of(game.Host.Step, frames: 300));
    }

    [Fact]
    public void Swipes_in_play_allocate_only_their_gesture_events_outside_the_frames_that_start_animations()
    {
        game.StepToPlay();
        game.Host.Step(20);
        for (var i = 0; i < 3; i++)
            SwipeAndAnimate(correct: i == 1);

        long bytes = 0;
        var events = 0;
        for (var i = 0; i < 12; i++)
        {
            var (b, e) = SwipeAndAnimate(correct: i % 3 == 0);
            (bytes, events) = (bytes + b, events + e);
        }

        Assert.True(events > 0);
        Assert.Equal(events * argsSize, bytes);
    }

    // Bytes and events of a swipe's frames but the lift, then of its animation but a frame that grows in a new arrow.
    (long Bytes, int Events) SwipeAndAnimate(bool correct)
    {
        var direction = Game.Online.VriskDef.ARROWS_DIRECTIONS[game.Domain.DirectionIndex] * (correct ? 200f : -200f);
        raised = 0;
        long bytes = 0;
        bytes += Allocations.Of(() =>
        {
            game.Host.MouseDown(ArrowsHost.Centre);
            game.Host.Step();
            game.Host.MouseMove(ArrowsHost.Centre + direction / 2f);
            game.Host.Step();
        });
        var events = raised;
        game.Host.MouseUp(ArrowsHost.Centre + direction);
        game.Host.Step();
        Assert.True(game.Domain.IsAnimationLock);
        while (game.Domain.IsAnimationLock)
        {
            var wasGrown = game.Domain.GameObjectArrow.Transform.LocalScale == System.Numerics.Vector3.One;
            var frame = Allocations.Of(game.Host.Step);
            var growsIn = correct && wasGrown && !game.Domain.IsAnimationLock;
            if (!growsIn)
                bytes += frame;
        }
        bytes += Allocations.Of(() => game.Host.Step(20));
        return (bytes, events);
    }

    // The handlers of one gesture see the same event one after another.
    void Count(GestureEventArgs args)
    {
        if (ReferenceEquals(args, last))
            return;
        last = args;
        raised++;
    }
}
