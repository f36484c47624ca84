namespace Engine.Tests.Prefs;

/// <summary>A fresh folder per test for prefs files, removed afterwards.</summary>
public sealed class PrefsTempFolder : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("varnholt-prefs-").FullName;

    public string PrefsPath => Path.Combine(Folder, "prefs.json");

    public string[] Files() => [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Order()!];

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
