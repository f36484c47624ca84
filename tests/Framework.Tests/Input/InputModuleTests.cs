/*
 * Checks the input module as a whole, from building its gesture table to tearing it down. Most
 * tests drive a started module through InputScript, whose own recorder is subscribed to the table
 * before any test handler. The start-up test steps a bare host instead, because it has to observe
 * the Awake, Ready and Start states that InputScript runs past.
 */
using System.Numerics;
using Engine;
using Varnholt.Core;
using Varnholt.Input;

namespace Framework.Tests.Input;

public class InputModuleTests
{
    [Fact]
    public void HandlersRunInSubscriptionOrderAndADisposedOneIsNotCalledAgain()
    {
        using var input = new InputScript();
        var calls = new List<string>();
        var first = input.Subscribe(GestureType.Press, 1, _ => calls.Add("first"));
        // Pointer ids go on counting between plays, so this handler sees 0 and then 1, while the
        // first one is disposed after a single call.
        using var second = input.Subscribe(GestureType.Press, 1, args => calls.Add($"second {args.Pointers[0].Id}"));

        input.Play("d0@1,1 | u0");
        first.Dispose();
        input.Play("d0@1,1 | u0");

        Assert.Equal(["first", "second 0", "second 1"], calls);
    }

    [Fact]
    public void DisposingDuringADispatchEndsLaterDispatchesOnly()
    {
        using var input = new InputScript();
        var calls = new List<string>();
        // Declared ahead of the subscriptions because the first handler captures both, and other
        // is assigned only after that handler exists.
        IDisposable? self = null, other = null;
        self = input.Subscribe(GestureType.Tap, 1, _ =>
        {
            calls.Add("self");
            self!.Dispose();
            other!.Dispose();
        });
        other = input.Subscribe(GestureType.Tap, 1, _ => calls.Add("other"));

        input.Play("d0@1,1 | u0 | d0@1,1 | u0");

        // The dispatch under way keeps the handlers it started with.
        Assert.Equal(["self", "other"], calls);
        // The recorder's own subscription is untouched by the disposals, which proves that the
        // second tap was raised although neither test handler heard it.
        Assert.Equal(["1 Instant", "3 Instant"], input.EventsOf(GestureType.Tap, 1));
        input.Host.AssertNoErrors();
    }

    /// <summary>
    /// Release, Swipe and Joystick have two slots, 0 and 1, so 2 is one past the end; Press has
    /// four, so 4 is. The others fall below the first slot or beyond the last row.
    /// </summary>
    [Theory]
    [InlineData(GestureType.Release, 2)]
    [InlineData(GestureType.Swipe, 2)]
    [InlineData(GestureType.Joystick, 2)]
    [InlineData(GestureType.Press, 4)]
    [InlineData(GestureType.Tap, -1)]
    [InlineData(GestureType.Max, 0)]
    public void PairsOutsideTheTableAreOutOfRange(GestureType type, int fingers)
    {
        using var input = new InputScript();

        Assert.Throws<IndexOutOfRangeException>(() => input.Subscribe(type, fingers, _ => { }));
    }

    [Fact]
    public void TableIsBuiltAtReadyAndTheServiceExistsOnlyFromStart()
    {
        using var host = new Engine.Hosting.TestHost(Kernel.KernelScene.With(() => Kernel.KernelScene.Module<StashelBehaviour>("Stashel"), () => Kernel.KernelScene.Module<SenraBehaviour>("Senra")));
        var senra = V.Domain<Senra>()!;
        Assert.True(senra.EqualsCurrentState<SenraStateAwake>());
        // 96 dots per inch divided by 2.54 gives 37.795 dots per centimetre, already set in the
        // Awake state.
        Assert.Equal(37.795f, SenraDef.CM_TO_DOT, 0.001f);
        Assert.False(senra.HasGear<GSubscribeGesture>());

        host.StepUntil(() => senra.EqualsCurrentState<SenraStateReady>(), 30);
        Assert.Equal([4, 2, 4, 4, 2, 2], senra.Gestures.Select(row => row.Length));
        Assert.IsType<GestureRelease>(senra.Gestures[(int)GestureType.Release][1]);
        // The table is complete at Ready, but subscribing goes through a gear that is added only
        // on the way to Start.
        Assert.False(senra.HasGear<GSubscribeGesture>());

        host.StepUntil(() => senra.EqualsCurrentState<SenraStateStart>(), 30);
        Assert.True(senra.HasGear<GSubscribeGesture>());
        Assert.IsType<Varnholt.Input.GUpdateInRun>(senra.Gear<IGUpdate>());
    }

    [Fact]
    public void FingerDownBeforeTheStartBecomesAPointerAtItsNextPhase()
    {
        using var input = new InputScript(atBoot: () => Engine.Input.Feed.HoldTouch(0, new Vector2(50f, 50f)));
        // The finger has been held since boot, yet it has no pointer until the first scripted
        // frame; that empty step is what yields the press in frame 0.
        Assert.Empty(((Recognizer)InputScript.Senra!.Recognizer).ActivePointers);

        input.Play(". | u0");

        Assert.Equal(["0 Instant"], input.EventsOf(GestureType.Press, 1));
        Assert.Equal(["1 Instant"], input.EventsOf(GestureType.Tap, 1));
    }

    [Fact]
    public void DestructionRemovesTheGearsUnregistersAndCancelsTheMousePointer()
    {
        using var input = new InputScript(touchScreen: false);
        input.Play("m@10,10 | L");
        // Taken before the destruction, since the lookup by domain finds nothing afterwards.
        var senra = InputScript.Senra!;
        var recognizer = (Recognizer)senra.Recognizer;
        var log = BatchLog.On(recognizer);

        Engine.Object.Destroy(senra.GoSelf);
        input.Host.Step();
        // Drops what was logged up to here, so the next update, called by hand, shows just the
        // cancellation still waiting in the recognizer.
        log.Take();
        recognizer.UpdateGestures();

        Assert.False(V.HasDomain<Senra>());
        Assert.False(senra.HasGear<GSubscribeGesture>() || senra.HasGear<IGUpdate>() || senra.HasGear<GMouseInput>() || senra.HasGear<GMouseButtonRecognizer>());
        Assert.Equal(["[", "cancelled:0", "]"], log.Take());
    }

    /// <summary>
    /// Position stands for the button: its digit when pressed, "_" when pressed and down are both
    /// set, "^" for up and "-" for none. First pressed and down with third pressed therefore reads
    /// "_-3--".
    /// </summary>
    [Theory]
    [InlineData(MouseButtonState.Nothing, "-----")]
    [InlineData(MouseButtonState.FirstButtonPressed, "1----")]
    [InlineData(MouseButtonState.FirstButtonPressed | MouseButtonState.FirstButtonDown | MouseButtonState.ThirdButtonPressed, "_-3--")]
    [InlineData(MouseButtonState.SecondButtonUp | MouseButtonState.FifthButtonPressed, "-^--5")]
    public void ButtonStateReadsAsOneCharacterPerButton(MouseButtonState state, string expected) =>
        Assert.Equal(expected, GMouseButtonRecognizer.MouseButtonStateToString(state));
}
