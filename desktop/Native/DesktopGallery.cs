using Varnholt.Outra.Screenshot;

namespace Desktop.Native;

/// <summary>
/// The gallery on the desktop: a saved image is copied into the data folder's Gallery folder. A file that cannot be
/// copied for now (held open elsewhere) is not saved yet, so the writer asks again; a Gallery folder that cannot be
/// written (no right to, or a file in its place) denies it.
/// </summary>
public sealed class DesktopGallery(string dataFolder) : IGalleryPlugin
{
    public const string FolderName = "Gallery";

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    public int AddImageToGallery(object? context, string path)
    {
        if (File.Exists(Folder))
            return (int)SaveState.DENIED;
        try
        {
            Directory.CreateDirectory(Folder);
            File.Copy(path, Path.Combine(Folder, Path.GetFileName(path)), overwrite: true);
            return (int)SaveState.SAVED;
        }
        catch (UnauthorizedAccessException)
        {
            return (int)SaveState.DENIED;
        }
        catch (IOException)
        {
            return (int)SaveState.NOTSAVED;
        }
    }
}
