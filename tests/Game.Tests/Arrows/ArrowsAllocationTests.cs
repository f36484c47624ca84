using Engine;
using Game.Overlay;
using TestSupport;
using Varnholt.Core;
using Varnholt.Input;

namespace Game.Tests.Arrows;

/// <summary>
/// Arrows makes no garbage in frames where nothing new begins: playing untouched, the running time shown afresh in every
/// frame, and a swipe's press, moves and animation frames, which allocate only the arguments of the gesture events they
/// raise. The lift's frame starts the arrow's flight and a sound, and a flight's last frame grows in the next arrow; the
/// tweens and sound handlers they make are theirs.
/// </summary>
public sealed class ArrowsAllocationTests : IDisposable
{
    readonly ArrowsHost game = new();
    static readonly Pointer[] noPointers = [];
    readonly long argsSize = Allocations.SizeOf(() => new GestureEventArgs(GestureState.Ongoing, 0f, noPointers));
    GestureEventArgs? last;
    Engine.UI.Text? runningTime;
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
    public void Untouched_play_allocates_nothing_while_the_running_time_changes()
    {
        game.StepToPlay();

        game.Host.Step(60);
        var shown = 0;
        ClockText();
        var bytes = Allocations.Of(() => shown += ClockText(), frames: 300, warmUp: 0);

        Assert.Equal(300, shown);
        Assert.Equal(0, bytes);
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
            ClockText();
            game.Host.MouseMove(ArrowsHost.Centre + direction / 2f);
            ClockText();
        });
        var events = raised;
        game.Host.MouseUp(ArrowsHost.Centre + direction);
        game.Host.Step();
        Assert.True(game.Domain.IsAnimationLock);
        while (game.Domain.IsAnimationLock)
        {
            var wasGrown = game.Domain.GameObjectArrow.Transform.LocalScale == System.Numerics.Vector3.One;
            var frame = Allocations.Of(() => ClockText());
            var growsIn = correct && wasGrown && !game.Domain.IsAnimationLock;
            if (!growsIn)
                bytes += frame;
        }
        bytes += Allocations.Of(() =>
        {
            for (var i = 0; i < 20; i++)
                ClockText();
        });
        return (bytes, events);
    }

    // Steps a frame; 1 when the frame showed a new running time, else 0.
    int ClockText()
    {
        var shown = runningTime ??= V.Domain<SceneGame>()!.TextScores[0];
        var before = shown.Value;
        game.Host.Step();
        return shown.Value == before ? 0 : 1;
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
