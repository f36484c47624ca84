namespace Engine;

/// <summary>
/// An image a camera draws into. It holds no pixels here: the host keeps them on its surfaces, the desktop backend
/// on the GPU under <see cref="Texture.Id"/>, the headless host in memory. <see cref="Create"/> and
/// <see cref="Release"/> bracket its life on the device; <see cref="LiveCount"/> counts those still held.
/// </summary>
public sealed class RenderTexture : Texture
{
    static int liveCount;

    static RenderTexture() => World.AddResetHook(() => liveCount = 0);

    /// <summary>What <see cref="Texture2D.ReadPixels"/> reads; null for the frame drawn last.</summary>
    public static RenderTexture? Active { get; set; }

    public RenderTexture(int width, int height, int depth = 24, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (depth is not (0 or 16 or 24 or 32))
            throw new ArgumentOutOfRangeException(nameof(depth), depth, "Depth buffer bits must be 0, 16, 24 or 32.");
        Width = width;
        Height = height;
        Depth = depth;
        Format = format;
    }

    /// <summary>Render textures created on the device and not yet released, in this world.</summary>
    public static int LiveCount => liveCount;

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int Depth { get; }

    public RenderTextureFormat Format { get; }

    public bool IsCreated { get; private set; }

    /// <summary>Makes the texture's surface on the device; true once it is there.</summary>
    public bool Create()
    {
        if (!IsCreated)
        {
            IsCreated = true;
            liveCount++;
        }
        return true;
    }

    /// <summary>Gives the surface back; the backend frees it. Drawing into the texture again makes a new one.</summary>
    public new void Release()
    {
        if (IsCreated)
        {
            IsCreated = false;
            liveCount--;
        }
        base.Release();
    }
}
