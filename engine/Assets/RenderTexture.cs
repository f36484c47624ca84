namespace Engine;

/// <summary>
/// An image a camera draws into. It holds no pixels here: the host keeps them on its surfaces, the desktop backend
/// on the GPU under <see cref="Texture.Id"/>, the headless host in memory.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <summary>What <see cref="Texture2D.ReadPixels"/> reads; null for the frame drawn last.</summary>
    public static RenderTexture? Active { get; set; }

    public RenderTexture(int width, int height, int depth = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (depth is not (0 or 16 or 24 or 32))
            throw new ArgumentOutOfRangeException(nameof(depth), depth, "Depth buffer bits must be 0, 16, 24 or 32.");
        Width = width;
        Height = height;
        Depth = depth;
    }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int Depth { get; }
}
