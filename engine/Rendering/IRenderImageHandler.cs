namespace Engine;

/// <summary>
/// The camera image hook: a behaviour on a camera's object that receives each image the camera renders and writes
/// what is shown instead. Several on one camera run in component order, each taking the one before's output.
/// </summary>
public interface IRenderImageHandler
{
    /// <summary><paramref name="destination"/> starts undefined; a handler that leaves it so shows an undefined image.</summary>
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
