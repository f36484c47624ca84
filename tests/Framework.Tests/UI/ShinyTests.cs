/*
 * Checks the looping shine that sweeps across an image after a pause. Build sets up the image, its
 * shine and the component, then runs one frame; Xs steps further frames and records where the
 * shine is after each. With frames of 0.25 s the pause takes two frames and the sweep four, 50
 * units at a time, so a cycle repeats after six.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Varnholt.UI;

namespace Framework.Tests.UI;

public class ShinyTests
{
    // A shine at x -100 sweeping to 100 over 1 s after a 0.5 s pause, seen in quarter-second frames.
    static (TestHost Host, Shiny Shiny, RectTransform Shine) Build()
    {
        Shiny shiny = null!;
        RectTransform shine = null!;
        var host = new TestHost(_ =>
        {
            var root = (RectTransform)new GameObject("Image", typeof(RectTransform)).Transform;
            shine = (RectTransform)new GameObject("Shine", typeof(RectTransform)).Transform;
            shine.SetParent(root, worldPositionStays: false);
            shine.AnchoredPosition = new Vector2(-100f, 7f);
            // Kept inactive while the component is added and given its fields, so that it is not
            // enabled before it knows its shine and end point.
            root.GameObject.SetActive(false);
            shiny = root.GameObject.AddComponent<Shiny>();
            (shiny.RecTrImageShine, shiny.XPosEnd, shiny.Ease) = (shine, 100f, Ease.Linear);
            root.GameObject.SetActive(true);
        }) { FrameStep = 0.25f };
        host.Step();
        return (host, shiny, shine);
    }

    static float[] Xs(TestHost host, RectTransform shine, int frames)
    {
        var xs = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            xs[i] = shine.AnchoredPosition.X;
        }
        return xs;
    }

    [Fact]
    public void The_shine_pauses_before_every_sweep_and_restarts_from_its_start()
    {
        var (host, _, shine) = Build();
        using var _h = host;

        // The end at 100 is not seen: the frame that would reach it already shows the shine back
        // at -100. Two frames of pause follow, and then it moves again.
        Assert.Equal([-100f, -100f, -50f, 0f, 50f, -100f, -100f, -100f, -50f, 0f, 50f, -100f], Xs(host, shine, 12));
        // The sweep moves x alone, so the y it was placed at is kept.
        Assert.Equal(7f, shine.AnchoredPosition.Y);
    }

    [Fact]
    public void Switching_off_mid_sweep_puts_the_shine_back_and_switching_on_starts_a_fresh_sweep()
    {
        var (host, shiny, shine) = Build();
        using var _h = host;
        // Two frames of pause and one of movement, from -100 to -50.
        host.Step(3);
        Assert.Equal(-50f, shine.AnchoredPosition.X);

        shiny.Enabled = false;
        Assert.Equal(-100f, shine.AnchoredPosition.X);
        // Frames run while it is off must not move the shine, as they would if the tween were
        // still alive.
        host.Step(2);
        Assert.Equal(-100f, shine.AnchoredPosition.X);

        shiny.Enabled = true;
        Assert.Equal([-100f, -100f, -50f, 0f], Xs(host, shine, 4));
        // The count of tweens killed: one means that the sweep from before the switch was ended
        // and not left running beside the new one.
        Assert.Equal(1, Tween.KillTweensOf(shine));
    }
}
