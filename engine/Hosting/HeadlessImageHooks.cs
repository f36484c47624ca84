namespace Engine.Hosting;

/// <summary>
/// The camera image hooks of the headless host: each screen camera with image handlers hands them what the frame
/// holds under it and gets their output written back in its place.
/// </summary>
internal static class HeadlessImageHooks
{
    static readonly List<IRenderImageHandler> handlers = [];

    public static void Run(SoftwareSurfaces surfaces)
    {
        foreach (var camera in Camera.InDrawingOrder)
        {
            if (camera.TargetTexture is not null)
                continue;
            camera.CollectImageHandlers(handlers);
            if (handlers.Count == 0)
                continue;
            var pixels = camera.PixelRect;
            int x = (int)MathF.Round(pixels.X), y = (int)MathF.Round(pixels.Y);
            int width = (int)MathF.Round(pixels.Width), height = (int)MathF.Round(pixels.Height);
            if (width <= 0 || height <= 0)
                continue;
            var image = new RenderTexture(width, height);
            surfaces.Frame.Read(x, y, width, height).CopyTo(surfaces.Image(image), 0);
            try
            {
                foreach (var handler in handlers)
                {
                    var output = new RenderTexture(width, height);
                    handler.OnRenderImage(image, output);
                    image = output;
                }
            }
            catch (Exception ex)
            {
                ErrorChannel.Report(ex, $"{camera.GameObject.Name}: OnRenderImage");
                continue;
            }
            surfaces.Frame.Write(x, y, width, height, surfaces.Image(image));
        }
        handlers.Clear();
    }
}
