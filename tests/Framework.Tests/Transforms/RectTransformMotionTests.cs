/*
 * Plays the two squash-and-stretch sequences frame by frame and checks the scale at chosen frames,
 * the total duration and whether the sequence is still active.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Varnholt.Core;

namespace Framework.Tests.Transforms;

public class RectTransformMotionTests
{
    // Frames of 0.01 s, so every step ends on a frame; the rectangle starts at scale (2, 2, 1).
    [Theory]
    [InlineData("Puru", 6, 1.15f, 0.85f, true)]
    [InlineData("Puru", 12, 0.85f, 1.15f, true)]
    [InlineData("Puru", 25, 1.05f, 0.95f, true)]
    [InlineData("Puru", 38, 0.95f, 1.05f, true)]
    [InlineData("Puru", 52, 1f, 1f, false)]
    [InlineData("PuruQuiet", 10, 0.9f, 1.1f, true)]
    [InlineData("PuruQuiet", 20, 1.1f, 0.9f, true)]
    [InlineData("PuruQuiet", 30, 0.95f, 1.05f, true)]
    [InlineData("PuruQuiet", 41, 1f, 1f, false)]
    public void Squash_and_stretch_passes_through_absolute_scales_to_scale_one(
        string motion, int frames, float x, float y, bool active)
    {
        RectTransform rect = null!;
        using var host = new TestHost(_ =>
        {
            rect = (RectTransform)new GameObject("button", typeof(RectTransform)).Transform;
            // A start other than one tells absolute targets from relative ones: a first Puru step
            // multiplied onto this scale would give 2.3 instead of 1.15.
            rect.LocalScale = new Vector3(2, 2, 1);
        });
        host.Step();
        var sequence = motion == "Puru" ? rect.Puru() : rect.PuruQuiet();
        host.FrameStep = 0.01f;

        // Puru lasts 0.51 s and PuruQuiet 0.4 s, so the rows with 52 and 41 frames run one frame
        // past the end, where the sequence must no longer be active.
        host.Step(frames);

        Assert.True(Vector3.Distance(new Vector3(x, y, 1), rect.LocalScale) < 1e-3f, $"{rect.LocalScale}");
        Assert.Equal(motion == "Puru" ? 0.51 : 0.4, sequence.duration, 1e-6);
        Assert.Equal(active, sequence.IsActive);
        host.AssertNoErrors();
    }
}
