namespace Engine;

/// <summary>
/// What every texture has. <see cref="Id"/> is unique for the process, so a backend can keep its
/// GPU copy of a texture under it.
/// </summary>
public abstract class Texture : Asset
{
    static int lastId;

    public int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>
    /// The id of a texture the program let go of through <see cref="Resources.UnloadAsset"/>; a backend frees its GPU
    /// copy, and uploads it again should the texture be drawn after all.
    /// </summary>
    internal static event Action<int>? Released;

    internal void Release() => Released?.Invoke(Id);

    public abstract int Width { get; }

    public abstract int Height { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;
}
