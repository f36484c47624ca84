/*
 * Gives a test its own resources directory on disk and puts the engine's static state back before
 * and after, so the tests that use it must not run at the same time as others that touch those
 * statics.
 */
using System.Text;

namespace Engine.Tests.Assets;

/// <summary>A temporary resources root with fresh engine statics; collects warnings written to the log.</summary>
public sealed class ResourcesFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so the directory exists by the time the engine
    /// is pointed at it.
    /// </summary>
    public ResourcesFolder()
    {
        Resources.Reset();
        Debug.Reset();
        ErrorChannel.Reset();
        Resources.Root = Root;
        Debug.Written += (level, message) => { if (level == LogLevel.Warning) Warnings.Add(message); };
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("varnholt-resources-").FullName;

    public List<string> Warnings { get; } = [];

    public void Write(string file, string text) => Write(file, Encoding.UTF8.GetBytes(text));

    public void Write(string file, byte[] bytes)
    {
        var full = Path.Combine(Root, file);
        // Makes missing subfolders first, since WriteAllBytes doesn't create them.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Dispose()
    {
        Resources.Reset();
        Debug.Reset();
        ErrorChannel.Reset();
        Directory.Delete(Root, recursive: true);
    }
}
