using Engine;
using Object = Engine.Object;

namespace Varnholt.Outra.Screenshot;

/// <summary>What one capture hands out: the texture, once its pixels are in.</summary>
public class CaptureHandler
{
    /// <summary>RGBA32 without a mip chain; nothing until the capture has read the pixels.</summary>
    public Texture2D? CapturedTexture;

    public CustomYieldInstruction WaitCapture() => new WaitUntil(() => CapturedTexture is not null);

    public void Unload()
    {
        if (CapturedTexture is not null)
            Object.Destroy(CapturedTexture);
        CapturedTexture = null;
    }
}
