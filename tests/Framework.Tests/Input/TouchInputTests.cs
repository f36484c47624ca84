/*
 * Tests how touch phases become pointer changes, with a touch source and recognizer built by hand
 * on an empty host. Frame carries one touch through the engine, the source and the recognizer, and
 * the log shows what came out. The same phases are tried on a finger not seen before and on one
 * that already has a pointer.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Input;

namespace Framework.Tests.Input;

/// <summary>The touch source on the engine's touch list, phases posted straight into the next frame.</summary>
public class TouchInputTests
{
    static readonly Vector2 At = new(10f, 20f);

    /// <summary>
    /// A finger first seen in a late phase still gets created and pressed, so Ended gives a whole
    /// life in one frame. Moved adds no move entry, as the pointer starts at that position.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Began, "[,created:0,pressed:0,]")]
    [InlineData(TouchPhase.Moved, "[,created:0,pressed:0,]")]
    [InlineData(TouchPhase.Stationary, "[,created:0,pressed:0,]")]
    [InlineData(TouchPhase.Ended, "[,created:0,pressed:0,released:0,deleted:0,]")]
    [InlineData(TouchPhase.Canceled, "[,created:0,pressed:0,cancelled:0,]")]
    public void FirstSightingInAnyPhaseBecomesAPointer(TouchPhase phase, string expected)
    {
        using var host = new TestHost(_ => { });
        var (touchInput, recognizer, log) = Source();

        Frame(host, touchInput, recognizer, new Touch(3, phase, At));

        Assert.Equal(expected.Split(','), log.Take());
    }

    /// <summary>
    /// Began on a known finger retires its pointer and starts a new one with id 1. The new pointer
    /// is logged first because a frame lists creations and presses ahead of releases.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Began, "[,created:1,pressed:1,released:0,deleted:0,]")]
    [InlineData(TouchPhase.Moved, "[,moved:0,]")]
    [InlineData(TouchPhase.Stationary, "[,]")]
    [InlineData(TouchPhase.Ended, "[,released:0,deleted:0,]")]
    [InlineData(TouchPhase.Canceled, "[,cancelled:0,]")]
    public void KnownFingerActsByPhase(TouchPhase phase, string expected)
    {
        using var host = new TestHost(_ => { });
        var (touchInput, recognizer, log) = Source();
        Frame(host, touchInput, recognizer, new Touch(3, TouchPhase.Began, At));
        log.Take();

        Frame(host, touchInput, recognizer, new Touch(3, phase, At + Vector2.One));

        Assert.Equal(expected.Split(','), log.Take());
    }

    [Fact]
    public void PointerKeepsItsLastMovedPositionAtTheEnd()
    {
        using var host = new TestHost(_ => { });
        var (touchInput, recognizer, _) = Source();
        Frame(host, touchInput, recognizer, new Touch(3, TouchPhase.Began, At));
        var pointer = recognizer.ActivePointers[0];

        // The final touch reports 11,21, but ending does not move the pointer, which stays at
        // 10,20.
        Frame(host, touchInput, recognizer, new Touch(3, TouchPhase.Ended, At + Vector2.One));

        Assert.Equal(At, pointer.ScreenPosition);
    }

    static (TouchInput, Recognizer, BatchLog) Source()
    {
        var recognizer = new Recognizer();
        return (new TouchInput(recognizer), recognizer, BatchLog.On(recognizer));
    }

    /// <summary>
    /// The order matters: the step brings the posted touch into the engine's list, Update turns it
    /// into posts, and UpdateGestures delivers them.
    /// </summary>
    static void Frame(TestHost host, TouchInput touchInput, Recognizer recognizer, Touch touch)
    {
        Engine.Input.Feed.PostTouch(touch);
        host.Step();
        touchInput.Update();
        recognizer.UpdateGestures();
    }
}
