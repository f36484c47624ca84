/*
 * Checks that world text is measured from its glyphs and shifted so that its anchor point lies on
 * the object's position.
 */
using Engine.Hosting;
using Engine.Tests.Text;

namespace Engine.Tests.Rendering;

public sealed class TextMeshTests
{
    // Four one-em glyphs at 10 pixels, a tenth of a unit per pixel: a block 4 × 1 units placed by its anchor.
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 1f, 1f)]
    [InlineData(TextAnchor.LowerLeft, 3f, 1.5f)]
    [InlineData(TextAnchor.UpperRight, -1f, 0.5f)]
    public void World_text_is_placed_by_its_anchor_around_the_object(TextAnchor anchor, float cx, float cy)
    {
        using var host = new TestHost(_ => { });
        var text = new GameObject("label").AddComponent<TextMesh>();
        text.Font = MonoFont.Font;
        text.Text = "abcd";
        text.FontSize = 10;
        text.Anchor = anchor;
        text.Transform.Position = new Vector3(1f, 1f, 0f);

        var bounds = text.Bounds;

        // With the object at (1, 1), LowerLeft spans x 1 to 5 and y 1 to 2, so its centre is (3,
        // 1.5); UpperRight spans x -3 to 1 and y 0 to 1, centred on (-1, 0.5).
        Assert.Equal(cx, bounds.Center.X, 1e-4f);
        Assert.Equal(cy, bounds.Center.Y, 1e-4f);
        Assert.Equal(4f, bounds.Size.X, 1e-4f);
        Assert.Equal(1f, bounds.Size.Y, 1e-4f);
        Assert.Equal(4, text.Layout()!.Glyphs.Length);
    }
}
