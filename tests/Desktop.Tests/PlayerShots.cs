using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// Screenshots of the player's last frame, in a folder removed afterwards; the plain run is made once. Each run keeps
/// its data in a folder of its own unless the extra arguments name one.
/// </summary>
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
    public ImageResult TakeAt(string name, int frames, params string[] extra) => TakeTogether((name, frames, extra))[0];

    /// <summary>Runs a player for each shot at the same time, as <see cref="TakeAt"/> does one, and loads their screenshots in order.</summary>
    public ImageResult[] TakeTogether(params (string Name, int Frames, string[] Extra)[] shots)
    {
        PlayerRun.RunTogether([.. shots.Select(shot => Arguments(shot.Name, shot.Frames, shot.Extra))]);
        return [.. shots.Select(shot => Load(shot.Name))];
    }

    /// <summary>A picture the player saved into the folder, such as a scripted shot.</summary>
    public ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, name)), ColorComponents.RedGreenBlueAlpha);

    string[] Arguments(string name, int frames, string[] extra) =>
        ["--data", Path.Combine(folder, name + "-data"), "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", Path.Combine(folder, name), "--fixed-step", .. extra];

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
