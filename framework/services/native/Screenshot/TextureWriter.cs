using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

/// <summary>
/// Writes a texture as a PNG or JPEG file in the persistent data directory and asks the gallery plug-in to list it,
/// every 0.5 s while it answers not yet saved, at most 30 times. The host installs the plug-in and its context (the
/// platform's current activity); without a plug-in the file is written and the save is denied.
/// </summary>
public static class TextureWriter
{
    public const int MAX_TRIES = 30;
    public const float RETRY_SECONDS = 0.5f;
    public const string EXTENSION_PNG = ".png";
    public const string EXTENSION_JPG = ".jpg";

    // Refused on every platform, so a name that works here works everywhere.
    static readonly char[] invalidFileNameChars = ['"', '*', '/', ':', '<', '>', '?', '\\', '|'];

    static TextureWriter() => FrameworkStatics.Track(() =>
    {
        Obj = null;
        Context = null;
        FilePath = "";
        CurrentSaveState = SaveState.NOTSAVED;
    });

    public static IGalleryPlugin? Obj;

    public static object? Context;

    /// <summary>The image file written last.</summary>
    public static string FilePath { get; private set; } = "";

    /// <summary>The latest save's state, <see cref="SaveState.NOTSAVED"/> while it is pending; saves running together share it.</summary>
    public static SaveState CurrentSaveState { get; private set; }

    /// <summary>
    /// A routine for the caller to run. <paramref name="fileName"/> names a file directly in the data directory, without
    /// extension: a name with a separator, "..", a rooted path or a character no platform takes is an argument error,
    /// raised here, and nothing is written.
    /// </summary>
    public static IEnumerator Save(Texture2D texture, string fileName, ImageType imageType)
    {
        ArgumentNullException.ThrowIfNull(texture);
        CheckFileName(fileName);
        return SaveRoutine(texture, fileName, imageType);
    }

    static IEnumerator SaveRoutine(Texture2D texture, string fileName, ImageType imageType)
    {
        var (bytes, extension) = imageType == ImageType.JPG ? (texture.EncodeToJPG(), EXTENSION_JPG) : (texture.EncodeToPNG(), EXTENSION_PNG);
        var path = Application.PersistentDataPath + "/" + fileName + extension;
        FilePath = path;
        yield return SaveInternal(bytes, path);
    }

    static IEnumerator SaveInternal(byte[] bytes, string path)
    {
        CurrentSaveState = SaveState.NOTSAVED;
        var tries = 0;
        File.WriteAllBytes(path, bytes);
        while (CurrentSaveState == SaveState.NOTSAVED)
        {
            tries++;
            CurrentSaveState = tries <= MAX_TRIES ? AddImageToGallery(path) : SaveState.TIMEOUT;
            yield return new WaitForSeconds(RETRY_SECONDS);
        }
    }

    static SaveState AddImageToGallery(string path)
    {
        if (Obj is null)
        {
            Deb.LogWarning($"No gallery plug-in: {path} is written but not in a gallery.");
            return SaveState.DENIED;
        }
        return (SaveState)Obj.AddImageToGallery(Context, path);
    }

    static void CheckFileName(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (fileName.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(fileName)
            || fileName.IndexOfAny(invalidFileNameChars) >= 0 || fileName.Any(char.IsControl))
            throw new ArgumentException($"\"{fileName}\" is not a file name in the data directory.", nameof(fileName));
    }
}
