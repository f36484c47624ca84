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
    static readonly Vector3[] Corners = new Vector3[4];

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
            if (camera is null && FarOutOfView(item))
            {
                // Still known as a canvas's picture, so a camera need not fill it while nobody sees it.
                if (item.Texture is Engine.RenderTexture)
                    textures.Id(item.Texture, onScreen: false);
                continue;
            }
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

    /// <summary>
    /// Whether an overlay item's rectangle lies off the screen, or outside its clip, by more than its own size: what
    /// it draws cannot reach the view even where text runs over its rectangle.
    /// </summary>
    static bool FarOutOfView(CanvasDrawItem item)
    {
        var corners = Corners;
        item.Graphic.RectTransform.GetWorldCorners(corners);
        var (xMin, xMax) = (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
        var (yMin, yMax) = (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
        var view = VisibleArea(item);
        var (width, height) = (xMax - xMin, yMax - yMin);
        return xMax + width < view.XMin || xMin - width > view.XMax || yMax + height < view.YMin || yMin - height > view.YMax;
    }

    static Rect VisibleArea(CanvasDrawItem item)
    {
        var view = new Rect(0f, 0f, Screen.Width, Screen.Height);
        return item.Clipped
            ? Rect.MinMaxRect(MathF.Max(view.XMin, item.ClipRect.XMin), MathF.Max(view.YMin, item.ClipRect.YMin),
                MathF.Min(view.XMax, item.ClipRect.XMax), MathF.Min(view.YMax, item.ClipRect.YMax))
            : view;
    }

    /// <summary>Whether an overlay item's triangles, in screen pixels, reach the screen inside their clip.</summary>
    static bool Seen(CanvasDrawItem item, ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (item.Texture is not Engine.RenderTexture)
            return true;
        var view = VisibleArea(item);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var index in indices.Slice(item.FirstIndex, item.IndexCount))
        {
            var p = vertices[index].Position;
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, p.X), MathF.Min(yMin, p.Y), MathF.Max(xMax, p.X), MathF.Max(yMax, p.Y));
        }
        return xMin < view.XMax && xMax > view.XMin && yMin < view.YMax && yMax > view.YMin;
    }
}
