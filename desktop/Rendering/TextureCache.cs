using System.Collections.Concurrent;
using Engine;
using Raylib_cs;
using EngineTexture2D = Engine.Texture2D;
using EngineRenderTexture = Engine.RenderTexture;
using WindowTexture = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// The window's copies of engine textures, by <see cref="Texture.Id"/>. Pixels go up on first use and again after
/// <c>Apply</c>; rows stay bottom first, so texture coordinates run y up as the engine's do. Copies of textures the
/// program unloaded or released are freed at the end of the frame, those of textures it no longer holds now and then.
/// Render textures remember whether anything showed them, so cameras need not fill one nobody sees.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int SweepEveryFrames = 600;

    readonly Dictionary<int, Entry> uploaded = [];
    readonly Dictionary<int, RenderSurface> surfaces = [];
    readonly ConcurrentQueue<int> released = new();
    readonly List<int> collected = [];
    readonly HashSet<int> onCanvas = [];
    HashSet<int> shown = [];
    HashSet<int> shownBefore = [];
    int framesSinceSweep;

    public TextureCache() => Texture.Released += released.Enqueue;

    /// <summary>
    /// The GL texture to draw <paramref name="texture"/> with. A canvas tells whether its drawing of a render texture
    /// shows on the screen (<paramref name="onScreen"/>); every other use counts as seeing it.
    /// </summary>
    public uint Id(Texture texture, bool? onScreen = null)
    {
        if (texture is EngineRenderTexture)
        {
            if (onScreen is not null)
                onCanvas.Add(texture.Id);
            if (onScreen != false)
                shown.Add(texture.Id);
        }
        return texture switch
        {
            EngineTexture2D image => Upload(image).Texture.Id,
            EngineRenderTexture target => Surface(target).Texture.Id,
            _ => Rlgl.GetTextureIdDefault(),
        };
    }

    /// <summary>A render texture read back, which counts as seeing it.</summary>
    public void Seen(EngineRenderTexture texture) => shown.Add(texture.Id);

    /// <summary>
    /// Whether a camera should fill <paramref name="texture"/> this frame: always, unless canvases show it and none
    /// did on the screen in this frame or the last one. A texture that comes into view shows one stale picture at most.
    /// </summary>
    public bool Wanted(EngineRenderTexture texture) =>
        !onCanvas.Contains(texture.Id) || shown.Contains(texture.Id) || shownBefore.Contains(texture.Id);

    public RenderTexture2D Surface(EngineRenderTexture texture)
    {
        if (surfaces.TryGetValue(texture.Id, out var surface))
            return surface.Target;
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        ApplySampling(target.Texture, texture);
        surfaces[texture.Id] = new RenderSurface(new WeakReference<Texture>(texture), target);
        return target;
    }

    /// <summary>Once a frame: frees the copies of unloaded textures, and of collected ones every so often.</summary>
    public void EndFrame()
    {
        (shownBefore, shown) = (shown, shownBefore);
        shown.Clear();
        while (released.TryDequeue(out var id))
        {
            if (uploaded.Remove(id, out var entry))
                Raylib.UnloadTexture(entry.Texture);
            if (surfaces.Remove(id, out var surface))
                Raylib.UnloadRenderTexture(surface.Target);
            onCanvas.Remove(id);
        }
        if (++framesSinceSweep < SweepEveryFrames)
            return;
        framesSinceSweep = 0;
        foreach (var (id, entry) in uploaded)
            if (!entry.Source.TryGetTarget(out _))
                collected.Add(id);
        foreach (var id in collected)
            if (uploaded.Remove(id, out var entry))
                Raylib.UnloadTexture(entry.Texture);
        collected.Clear();
        foreach (var (id, surface) in surfaces)
            if (!surface.Source.TryGetTarget(out _))
                collected.Add(id);
        foreach (var id in collected)
            if (surfaces.Remove(id, out var surface))
                Raylib.UnloadRenderTexture(surface.Target);
        collected.Clear();
    }

    public void Dispose()
    {
        Texture.Released -= released.Enqueue;
        foreach (var entry in uploaded.Values)
            Raylib.UnloadTexture(entry.Texture);
        foreach (var surface in surfaces.Values)
            Raylib.UnloadRenderTexture(surface.Target);
        uploaded.Clear();
        surfaces.Clear();
    }

    Entry Upload(EngineTexture2D image)
    {
        if (uploaded.TryGetValue(image.Id, out var entry) && entry.Revision == image.Revision
            && entry.Texture.Width == image.Width && entry.Texture.Height == image.Height)
            return entry;
        var pixels = image.GetPixels32();
        WindowTexture texture;
        unsafe
        {
            fixed (Color32* data = pixels)
            {
                if (entry is not null && entry.Texture.Width == image.Width && entry.Texture.Height == image.Height)
                {
                    texture = entry.Texture;
                    Raylib.UpdateTexture(texture, data);
                }
                else
                {
                    if (entry is not null)
                        Raylib.UnloadTexture(entry.Texture);
                    var id = Rlgl.LoadTexture(data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                    texture = new WindowTexture { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                }
            }
        }
        ApplySampling(texture, image);
        entry = new Entry(new WeakReference<Texture>(image), texture, image.Revision);
        uploaded[image.Id] = entry;
        return entry;
    }

    static void ApplySampling(WindowTexture texture, Texture source)
    {
        Raylib.SetTextureFilter(texture, source.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, source.WrapMode switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
    }

    sealed record Entry(WeakReference<Texture> Source, WindowTexture Texture, int Revision);

    readonly record struct RenderSurface(WeakReference<Texture> Source, RenderTexture2D Target);
}
