using StbImageSharp;

namespace Desktop.Tests;

/// <summary>Screenshots of the player's last frame, in a folder removed afterwards; the plain run is made once.</summary>
public sealed class PlayerShots : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-window-").FullName;
    readonly Lazy<ImageResult> plain;

    public PlayerShots() => plain = new Lazy<ImageResult>(() => Take("plain.png"));

    public ImageResult Plain => plain.Value;

    public string Folder => folder;

    /// <summary>Runs the player for 12 frames at the fixed step, still on the Boot experience, with the extra arguments and loads its screenshot.</summary>
    public ImageResult Take(string name, params string[] extra) => TakeAt(name, 12, extra);

    /// <summary>Runs the player for <paramref name="frames"/> frames at the fixed step with the extra arguments and loads its screenshot.</summary>
    public ImageResult TakeAt(string name, int frames, params string[] extra)
    {
        var path = Path.Combine(folder, name);
        PlayerRun.Run(["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", path, "--fixed-step", .. extra]);
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
