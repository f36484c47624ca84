/*
 * Plays the Gura wobble from a displaced, turned start and checks position, rotation and activity
 * at the end of chosen steps and after the motion is over.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Varnholt.Core;

namespace Framework.Tests.Transforms;

public class TransformMotionTests
{
    // Frames of 0.01 s, so every step of the wobble ends on a frame.
    [Theory]
    [InlineData(4, 0.5f, 0.05f, 0f, -1f, -0.3f, 0f, true)]
    [InlineData(8, -0.5f, -0.05f, 0f, 1f, 0.3f, 0f, true)]
    [InlineData(16, 0.3f, -0.05f, 0f, -0.5f, 0.3f, 0f, true)]
    [InlineData(24, -0.3f, 0.05f, 0f, 0.5f, -0.3f, 0f, true)]
    [InlineData(37, 5f, 0f, 0f, 0f, 0f, 0f, false)]
    public void Gura_wobbles_through_absolute_local_values_back_to_the_start_and_no_rotation(
        int frames, float px, float py, float pz, float ex, float ey, float ez, bool active)
    {
        Transform t = null!;
        using var host = new TestHost(_ =>
        {
            t = new GameObject("wobbler").Transform;
            // Starting away from the origin shows which values are absolute: the first step
            // reaches x = 0.5, not 5.5, yet the end returns to 5. The 30 degree turn is not
            // restored; the motion ends at no rotation.
            t.LocalPosition = new Vector3(5, 0, 0);
            t.LocalEulerAngles = new Vector3(0, 0, 30);
        });
        host.Step();
        var motion = t.Gura();
        host.FrameStep = 0.01f;

        host.Step(frames);

        Assert.True(Vector3.Distance(new Vector3(px, py, pz), t.LocalPosition) < 1e-4f, $"{t.LocalPosition}");
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows an error of roughly 0.05 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Euler(ex, ey, ez), t.LocalRotation)) > 1 - 1e-7f, $"{t.LocalEulerAngles}");
        Assert.Equal(active, motion.IsActive);
        host.AssertNoErrors();
    }
}
