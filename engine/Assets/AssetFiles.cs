using Engine.Json;

namespace Engine;

/// <summary>Turns the file of a resource path into an asset of the asked type, by the file's extension.</summary>
internal static class AssetFiles
{
    delegate object? Reader(string name, byte[] bytes, Type type);

    // Tried in this order; the first file that gives an asset of the asked type wins.
    static readonly (string Extension, Func<Type, bool> Gives, Reader Read)[] kinds =
    [
        (".json", t => Accepts<TextAsset>(t) || IsSettings(t), ReadJson),
        (".txt", Accepts<TextAsset>, (name, bytes, _) => new TextAsset(name, bytes)),
        (".png", IsImage, ReadImage),
        (".jpg", IsImage, ReadImage),
        (".jpeg", IsImage, ReadImage),
        (".wav", Accepts<AudioClip>, (name, bytes, _) => AudioClip.FromWav(bytes, name)),
        (".ogg", Accepts<AudioClip>, RefuseOgg),
        (".ttf", Accepts<Font>, (name, bytes, _) => Font.FromTtf(bytes, name)),
    ];

    public static IEnumerable<string> Extensions => kinds.Select(k => k.Extension);

    /// <summary>The asset at <paramref name="basePath"/> (a file path without extension), or null.</summary>
    public static object? Read(string basePath, Type type)
    {
        var name = Path.GetFileName(basePath);
        foreach (var (extension, gives, read) in kinds)
        {
            var file = basePath + extension;
            if (!gives(type) || !File.Exists(file))
                continue;
            try
            {
                if (read(name, File.ReadAllBytes(file), type) is { } asset)
                    return asset;
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
                ErrorChannel.Report($"Resources: \"{file}\" could not be read as {type.Name}: {e.Message}");
            }
        }
        return null;
    }

    static bool Accepts<T>(Type asked) => asked.IsAssignableFrom(typeof(T));

    // The engine's own types (textures, clips, objects) come from their own files, never from JSON.
    // The engine's own classes are not settings, except those made to be (video clips).
    static bool IsSettings(Type type) =>
        type.IsClass && (type.Assembly != typeof(AssetFiles).Assembly || type.IsSubclassOf(typeof(SettingsAsset)))
        && JsonShape.Of(type).Kind == JsonKind.Record;

    static object? ReadJson(string name, byte[] bytes, Type type)
    {
        if (Accepts<TextAsset>(type))
            return new TextAsset(name, bytes);
        var asset = JsonMapper.FromJson(bytes, type);
        if (asset is SettingsAsset settings)
            settings.Name = name;
        return asset;
    }

    static bool IsImage(Type type) => Accepts<Texture2D>(type) || Accepts<Sprite>(type);

    static object ReadImage(string name, byte[] bytes, Type type)
    {
        var texture = Texture2D.FromPng(bytes);
        texture.Name = name;
        return Accepts<Texture2D>(type) ? texture : Sprite.Create(texture);
    }

    static object? RefuseOgg(string name, byte[] bytes, Type type)
    {
        ErrorChannel.Report($"Resources: OGG audio is not supported (\"{name}.ogg\"); use a WAV file.");
        return null;
    }
}
