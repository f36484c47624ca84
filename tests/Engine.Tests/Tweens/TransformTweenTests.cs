/*
 * Checks the shortcuts that tween transforms and coloured objects, running them inside a real host
 * instead of advancing the tween runner directly. Each test builds its objects in the host's
 * callback where it needs a scene, steps whole frames, and compares the live property with a value
 * worked out by hand. The later tests also cover how these tweens are found by their target and
 * what happens to them when that target goes away.
 */
using Engine.Hosting;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TransformTweenTests
{
    /// <summary>
    /// A plain object, not a component: the colour shortcuts need no more than the interface.
    /// </summary>
    sealed class Swatch : IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // The child sits at the origin of a parent at (10, 0, 0) with scale 2, so world and local values differ.
    // Each tween runs 0.1 s at the default out-quad ease; after 3 of its 6 frames it is three quarters of the way.
    [Theory]
    [InlineData("MoveTo", 14f, 4f, 0f, 13f, 3f, 0f)]
    [InlineData("MoveYTo", 0f, 4f, 0f, 10f, 3f, 0f)]
    [InlineData("LocalMoveTo", 2f, 4f, 0f, 1.5f, 3f, 0f)]
    [InlineData("ScaleTo", 3f, 3f, 3f, 2.5f, 2.5f, 2.5f)]
    [InlineData("RotateTo", 0f, 0f, 90f, 0f, 0f, 67.5f)]
    [InlineData("LocalRotateTo", 0f, 0f, 270f, 0f, 0f, 292.5f)]
    public void Transform_shortcuts_start_from_the_current_value_and_reach_the_end(
        string shortcut, float x, float y, float z, float midX, float midY, float midZ)
    {
        // Assigned in the host's build callback, so it must not be used before that has run.
        Transform child = null!;
        using var host = new TestHost(_ =>
        {
            var parent = new GameObject("parent").Transform;
            parent.Position = new Vector3(10, 0, 0);
            parent.LocalScale = new Vector3(2, 2, 2);
            child = new GameObject("child").Transform;
            // Keeps the local position at zero, which puts the child at (10, 0, 0) in the world.
            // Keeping the world position instead would break the expected start values.
            child.SetParent(parent, worldPositionStays: false);
        });
        host.Step();
        var end = new Vector3(x, y, z);
        (Tween tween, Func<Vector3> read) = shortcut switch
        {
            "MoveTo" => (child.MoveTo(end, 0.1f), () => child.Position),
            "MoveYTo" => (child.MoveYTo(y, 0.1f), () => child.Position),
            "LocalMoveTo" => (child.LocalMoveTo(end, 0.1f), () => child.LocalPosition),
            "ScaleTo" => (child.ScaleTo(end, 0.1f), () => child.LocalScale),
            "RotateTo" => (child.RotateTo(end, 0.1f), () => child.EulerAngles),
            _ => (child.LocalRotateTo(end, 0.1f), (Func<Vector3>)(() => child.LocalEulerAngles)),
        };

        // Halfway in time is 0.75 of the way: MoveTo goes from x 10 to 14 and stands at 13,
        // LocalMoveTo from 0 to 2 and stands at 1.5. LocalRotateTo 270 takes the short way round,
        // through -67.5, which reads as 292.5; the long way would read 202.5.
        host.Step(3);
        Near(new Vector3(midX, midY, midZ), read());
        host.Step(3);

        // MoveYTo drives one axis only, so x and z must keep the parent's 10 and 0 rather than
        // match the zeros in the row.
        Near(shortcut == "MoveYTo" ? new Vector3(10, y, 0) : end, read());
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_stop_by_their_transform_and_end_when_their_object_is_destroyed()
    {
        Transform glider = null!, doomed = null!;
        using var host = new TestHost(_ =>
        {
            glider = new GameObject("glider").Transform;
            doomed = new GameObject("doomed").Transform;
        });
        host.Step();
        int glideKills = 0, doomedKills = 0;
        glider.LocalMoveTo(new Vector3(4, 0, 0), 1).OnKill(() => glideKills++);
        glider.ScaleTo(new Vector3(2, 2, 2), 1).OnKill(() => glideKills++);
        var lost = doomed.MoveTo(new Vector3(4, 0, 0), 1).OnKill(() => doomedKills++);

        host.Step(6);
        var stoppedAt = glider.LocalPosition;
        // Counts both the move and the scale tween, so the shortcuts register the transform as
        // their target. Without completing, the kill leaves the glider where it is.
        Assert.Equal(2, Tween.KillTweensOf(glider));
        // The doomed tween still has most of its second to run, so only the destruction can end
        // it, and its kill callback must run once.
        Object.Destroy(doomed.GameObject);
        host.Step(6);

        Assert.Equal((stoppedAt, 2, 1, false), (glider.LocalPosition, glideKills, doomedKills, lost.IsActive));
    }

    [Fact]
    public void Colour_and_alpha_shortcuts_tween_any_coloured_object()
    {
        var swatch = new Swatch { Color = new Color(1, 0, 0, 1) };
        using var host = new TestHost(_ => { });
        host.Step();
        swatch.ColorTo(new Color(0, 0, 1, 1), 0.1f).SetEase(Ease.Linear);
        var fade = swatch.FadeTo(0, 0.2f).SetEase(Ease.Linear);

        // Six frames are 0.1 s: the colour tween is done and the 0.2 s fade is halfway, at alpha
        // 0.5. Both write the same Color property, so the fade has to keep the blue it finds
        // there.
        host.Step(6);
        Assert.True(Vector4.Distance(new Vector4(0, 0, 1, 0.5f), swatch.Color) < 1e-5f, swatch.Color.ToString());

        // One, not two, because the colour tween has already ended. Completing takes the fade
        // straight to alpha 0.
        Assert.Equal(1, Tween.KillTweensOf(swatch, complete: true));
        Assert.Equal((new Color(0, 0, 1, 0), false), (swatch.Color, fade.IsActive));
    }
}
