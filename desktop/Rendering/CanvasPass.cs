using Engine;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A canvas's draw list: overlays in screen pixels over the whole picture, camera canvases through their camera
/// into its part of its target. Masks clip with the scissor; "_Cutoff" materials draw through the cutoff shader.
/// </summary>
internal sealed class CanvasPass(TextureCache textures, GlyphAtlases glyphs, CutoffShader cutoff)
{
    public void Draw(Canvas canvas, RenderTexture2D screen)
    {
        var list = canvas.RenderList;
        if (list.Items.IsEmpty)
            return;
        var camera = list.Camera;
        Raylib.BeginTextureMode(camera?.TargetTexture is { } target ? textures.Surface(target) : screen);
        float pixelsPerUnit;
        if (camera is null)
        {
            View.Set(new Rect(0f, 0f, Screen.Width, Screen.Height), View.ScreenPixels(Screen.Width, Screen.Height));
            pixelsPerUnit = 1f;
        }
        else
        {
            View.Set(camera.PixelRect, camera.WorldToClipMatrix);
            pixelsPerUnit = View.PixelsPerUnit(camera, canvas.PlaneDistance);
        }
        var vertices = list.Vertices;
        var indices = list.Indices;
        var placements = list.Glyphs;
        var clipped = false;
        var clip = default(Rect);
        foreach (var item in list.Items)
        {
            if (item.Clipped != clipped || (clipped && item.ClipRect != clip))
            {
                (clipped, clip) = (item.Clipped, item.ClipRect);
                View.Clip(clipped, clip);
            }
            var cut = CutoffShader.Applies(item.Material);
            if (cut)
                cutoff.Begin(item.Material!, textures);
            if (item.Font is { } font)
                glyphs.Draw(font, placements.Slice(item.FirstGlyph, item.GlyphCount), pixelsPerUnit);
            else
            {
                QuadBatch.Begin(textures.Id(item.Texture, camera is not null || Seen(item, vertices, indices)));
                QuadBatch.Triangles(vertices, indices.Slice(item.FirstIndex, item.IndexCount));
                QuadBatch.End();
            }
            if (cut)
                CutoffShader.End();
        }
        if (clipped)
            View.Clip(false, default);
        Raylib.EndTextureMode();
    }

    /// <summary>Whether an overlay item's triangles, in screen pixels, reach the screen inside their clip.</summary>
    static bool Seen(CanvasDrawItem item, ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (item.Texture is not Engine.RenderTexture)
            return true;
        var view = new Rect(0f, 0f, Screen.Width, Screen.Height);
        if (item.Clipped)
            view = Rect.MinMaxRect(MathF.Max(view.XMin, item.ClipRect.XMin), MathF.Max(view.YMin, item.ClipRect.YMin),
                MathF.Min(view.XMax, item.ClipRect.XMax), MathF.Min(view.YMax, item.ClipRect.YMax));
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var index in indices.Slice(item.FirstIndex, item.IndexCount))
        {
            var p = vertices[index].Position;
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, p.X), MathF.Min(yMin, p.Y), MathF.Max(xMax, p.X), MathF.Max(yMax, p.Y));
        }
        return xMin < view.XMax && xMax > view.XMin && yMin < view.YMax && yMax > view.YMin;
    }
}
