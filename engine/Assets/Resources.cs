namespace Engine;

/// <summary>
/// Assets by resource path: a path without extension under the resources root, '/'-separated.
/// Assets registered in code win over files. Loaded assets are cached per path and asked type until
/// <see cref="UnloadUnusedAssets"/>. An unknown path, or an asset that is not of the asked type,
/// gives null; so does a path that would leave the root, with a warning.
/// </summary>
public static class Resources
{
    static readonly string defaultRoot = Path.Combine(AppContext.BaseDirectory, "Resources");
    static readonly Dictionary<(string Path, Type Type), object> cache = [];
    static readonly Dictionary<string, Func<object>> registered = new(StringComparer.Ordinal);

    /// <summary>The folder that resource paths are relative to; tests point it at a temporary folder.</summary>
    internal static string Root { get; set; } = defaultRoot;

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!Normalized(path, out var normalized) || normalized.Length == 0)
            return null;
        return Cached(normalized, type);
    }

    public static ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type type) => new(Load(path, type));

    /// <summary>Every asset of type <typeparamref name="T"/> directly in <paramref name="folder"/>, ordered by name (ordinal).</summary>
    public static T[] LoadAll<T>(string folder) where T : class => [.. LoadAll(folder, typeof(T)).Cast<T>()];

    public static object[] LoadAll(string folder, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!Normalized(folder, out var normalized))
            return [];
        var names = registered.Keys
            .Where(p => ResourcePath.Folder(p) == normalized)
            .Select(ResourcePath.Name)
            .Concat(FileNames(normalized))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal);
        return [.. names.Select(n => Cached(ResourcePath.Join(normalized, n), type)).OfType<object>()];
    }

    /// <summary>Makes <paramref name="path"/> give what <paramref name="factory"/> builds, before any file there.</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var normalized = RegistrationPath(path);
        registered[normalized] = factory;
        foreach (var key in cache.Keys.Where(k => k.Path == normalized).ToArray())
            cache.Remove(key);
    }

    /// <summary>
    /// Makes <paramref name="path"/> give a template: an object tree that <paramref name="build"/> fills in on a root named
    /// after the path's last segment, built at its first load and kept outside every scene. Its components never wake;
    /// <see cref="Object.Instantiate{T}(T, Transform?)"/> makes live copies of it.
    /// </summary>
    public static void RegisterTemplate(string path, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var name = ResourcePath.Name(RegistrationPath(path));
        GameObject? template = null;
        Register(path, () => template is { IsDestroyed: false } ? template : template = World.Scenes.BuildTemplate(name, build));
    }

    /// <summary>Forgets one loaded asset, so the next load of its path reads it again, and frees a texture's GPU copy.</summary>
    public static void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        foreach (var key in cache.Where(entry => ReferenceEquals(entry.Value, asset)).Select(entry => entry.Key).ToArray())
            cache.Remove(key);
        (asset as Texture)?.Release();
    }

    /// <summary>Forgets the cached assets; the next load reads them again.</summary>
    public static void UnloadUnusedAssets() => cache.Clear();

    internal static void Reset()
    {
        cache.Clear();
        registered.Clear();
        Root = defaultRoot;
    }

    static string RegistrationPath(string path) =>
        ResourcePath.TryNormalize(path, out var normalized) && normalized.Length > 0
            ? normalized
            : throw new ArgumentException($"\"{path}\" is not a resource path.", nameof(path));

    static bool Normalized(string? path, out string normalized)
    {
        if (ResourcePath.TryNormalize(path, out normalized))
            return true;
        Debug.LogWarning($"Resources: \"{path}\" leaves the resources folder and is not loaded.");
        return false;
    }

    static object? Cached(string path, Type type)
    {
        if (cache.TryGetValue((path, type), out var cached) && cached is not Object { IsDestroyed: true })
            return cached;
        var asset = FromRegistration(path, type) ?? AssetFiles.Read(Path.Combine(Root, path), type);
        if (asset is not null)
            cache[(path, type)] = asset;
        return asset;
    }

    static object? FromRegistration(string path, Type type)
    {
        if (!registered.TryGetValue(path, out var factory))
            return null;
        try
        {
            var asset = factory();
            return type.IsInstanceOfType(asset) ? asset : null;
        }
        catch (Exception e)
        {
            ErrorChannel.Report(e, $"Resources: building \"{path}\"");
            return null;
        }
    }

    static IEnumerable<string> FileNames(string folder)
    {
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
            return [];
        var extensions = AssetFiles.Extensions.ToHashSet(StringComparer.Ordinal);
        return Directory.EnumerateFiles(directory)
            .Where(f => extensions.Contains(Path.GetExtension(f)))
            .Select(Path.GetFileNameWithoutExtension)!;
    }
}
