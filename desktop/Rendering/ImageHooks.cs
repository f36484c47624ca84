using System.Runtime.CompilerServices;
using Engine;
using Raylib_cs;
using EngineRenderTexture = Engine.RenderTexture;
using Rect = Engine.Rect;

namespace Desktop.Rendering;

/// <summary>
/// The camera image hook: a camera with image handlers draws into an image of its own size, which the handlers pass
/// on in turn; the last output is what lands in the camera's part of its target. Each camera keeps two images, used
/// in turn as source and destination, remade only when its size changes.
/// </summary>
internal sealed class ImageHooks(TextureCache textures)
{
    readonly ConditionalWeakTable<Camera, EngineRenderTexture[]> images = [];
    readonly List<IRenderImageHandler> handlers = [];

    /// <summary>Draws the camera through its handlers, or straight into its target when it has none.</summary>
    public void Draw(Camera camera, RenderTexture2D target, Action<Camera, RenderTexture2D, Rect> drawCamera)
    {
        camera.CollectImageHandlers(handlers);
        var pixels = camera.PixelRect;
        int width = (int)MathF.Round(pixels.Width), height = (int)MathF.Round(pixels.Height);
        if (handlers.Count == 0 || width <= 0 || height <= 0)
        {
            drawCamera(camera, target, pixels);
            return;
        }
        var pair = Images(camera, width, height);
        drawCamera(camera, textures.Surface(pair[0]), new Rect(0f, 0f, width, height));
        var shown = pair[0];
        try
        {
            for (var i = 0; i < handlers.Count; i++)
            {
                var output = pair[(i + 1) % 2];
                handlers[i].OnRenderImage(shown, output);
                shown = output;
            }
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, $"{camera.GameObject.Name}: OnRenderImage");
            shown = pair[0];
        }
        GpuSurfaces.Copy(textures.Id(shown), target, pixels);
    }

    EngineRenderTexture[] Images(Camera camera, int width, int height)
    {
        if (images.TryGetValue(camera, out var pair) && pair[0].Width == width && pair[0].Height == height)
            return pair;
        pair = [new EngineRenderTexture(width, height), new EngineRenderTexture(width, height)];
        images.AddOrUpdate(camera, pair);
        return pair;
    }
}
