namespace Varnholt.Outra.Screenshot;

/// <summary>The gallery plug-in of the platform: adds a written image file to the device's photo gallery.</summary>
public interface IGalleryPlugin
{
    /// <summary>A <see cref="SaveState"/> code: <see cref="SaveState.NOTSAVED"/> asks to be asked again.</summary>
    int AddImageToGallery(object? context, string path);
}
