using Engine;
using Object = Engine.Object;

namespace Varnholt.Outra.Screenshot;

/// <summary>Keeps the first image its camera renders after it was added, and passes every image on unchanged.</summary>
public class ScreenshotTarget : Behaviour, IRenderImageHandler
{
    public RenderTexture? RenderTexture;

    /// <summary>Ends once the image is kept, or once the target is gone without one.</summary>
    public CustomYieldInstruction WaitCapture() => new WaitUntil(() => RenderTexture is not null || IsDestroyed);

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        Graphics.Blit(source, destination);
        if (RenderTexture is not null)
            return;
        RenderTexture = new RenderTexture(source.Width, source.Height, 24);
        Graphics.Blit(source, RenderTexture);
    }

    /// <summary>A texture of the image's full size holding the area's pixels (clamped to the image) at its origin.</summary>
    public Texture2D GetTexture2D(Rect captureArea)
    {
        var image = RenderTexture ?? throw new InvalidOperationException("The camera has not rendered an image for the capture yet.");
        var area = CaptureArea.Clamp(captureArea, image.Width, image.Height);
        RenderTexture.Active = image;
        try
        {
            var texture = new Texture2D(image.Width, image.Height);
            texture.ReadPixels(area, 0, 0);
            texture.Apply();
            return texture;
        }
        finally
        {
            RenderTexture.Active = null;
        }
    }

    public void Remove()
    {
        if (RenderTexture is not null)
            Object.Destroy(RenderTexture);
        RenderTexture = null;
        // Destruction waits for the frame's end; until then the camera must not hand it another image.
        Enabled = false;
        Object.Destroy(this);
    }
}
