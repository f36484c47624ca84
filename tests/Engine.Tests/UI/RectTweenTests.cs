/*
 * Runs three half-second tweens side by side on one box, for its anchored x, its size and its
 * image's alpha, and checks them halfway and at the end.
 */
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class RectTweenTests
{
    [Fact]
    public void Anchored_position_size_and_graphic_colour_tweens_reach_their_ends()
    {
        RectTransform rect = null!;
        Image image = null!;
        using var host = new TestHost(_ =>
        {
            rect = Box("box", Canvas("c").Transform, new(10f, 20f), new(50f, 50f));
            image = Add<Image>(rect);
        });
        host.Step();
        rect.AnchorMoveXTo(110f, 0.5f).SetEase(Ease.Linear);
        rect.SizeDeltaTo(new Vector2(100f, 10f), 0.5f);
        image.FadeTo(0f, 0.5f);

        host.Step(15);
        // 60 is halfway from 10 to 110, which needs the linear ease; y keeps its 20 because the
        // tween drives x alone.
        Assert.Equal(new Vector2(60f, 20f), rect.AnchoredPosition);
        host.Step(15);

        Assert.Equal(new Vector2(110f, 20f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(100f, 10f), rect.SizeDelta);
        Assert.Equal(0f, image.Color.A);
    }
}
