using Engine;
using Engine.UI;
using Raylib_cs;
using EngineRenderTexture = Engine.RenderTexture;
using Rect = Engine.Rect;

namespace Desktop.Rendering;

/// <summary>
/// The engine's pixel reads and copies on the window's GPU: the frame is the picture the frame renderer drew last, at
/// the engine's screen size. GPU surfaces keep their bottom row first, as the engine's pixel space does, so pixels
/// pass between them as they are; only the picture's way into the window is turned over.
/// </summary>
internal sealed class GpuSurfaces(TextureCache textures, Func<RenderTexture2D> picture) : IRenderSurfaces
{
    public Color32[] Read(EngineRenderTexture? source, int x, int y, int width, int height)
    {
        var surface = source is null ? picture() : textures.Surface(source);
        if (source is not null)
            textures.Seen(source);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(surface.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var area = new Color32[width * height];
            unsafe
            {
                var all = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
                for (var row = 0; row < height; row++)
                    all.Slice((y + row) * image.Width + x, width).CopyTo(area.AsSpan(row * width, width));
            }
            return area;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Blit(Texture source, EngineRenderTexture destination) =>
        Copy(textures.Id(source), textures.Surface(destination), new Rect(0f, 0f, destination.Width, destination.Height));

    /// <summary>Draws a texture over a rectangle of a surface, replacing what was there.</summary>
    public static void Copy(uint texture, RenderTexture2D target, Rect pixels)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        View.Set(pixels, Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Color32 white = Engine.Color.White;
        QuadBatch.Begin(texture);
        // Counter-clockwise in clip space, so no face culling drops it; texture rows run y up, like clip space.
        QuadBatch.Quad(new UIVertex(new Vector3(-1f, -1f, 0f), white, new Vector2(0f, 0f)), new UIVertex(new Vector3(1f, -1f, 0f), white, new Vector2(1f, 0f)),
            new UIVertex(new Vector3(1f, 1f, 0f), white, new Vector2(1f, 1f)), new UIVertex(new Vector3(-1f, 1f, 0f), white, new Vector2(0f, 1f)));
        QuadBatch.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }
}
