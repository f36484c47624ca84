namespace Engine;

/// <summary>
/// Base of the engine's assets (textures, sprites, clips, fonts, text): named, and destroyable with
/// <see cref="Object.Destroy"/> like scene objects, so that code making assets at run time can let go of them.
/// </summary>
public abstract class Asset : Object
{
    private protected Asset()
    {
    }
}
