namespace Engine;

/// <summary>
/// What every texture has. <see cref="Id"/> is unique for the process, so a backend can keep its
/// GPU copy of a texture under it.
/// </summary>
public abstract class Texture : Asset
{
    static int lastId;

    public int Id { get; } = Interlocked.Increment(ref lastId);

    public abstract int Width { get; }

    public abstract int Height { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;
}
