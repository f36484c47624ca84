/*
 * Shares one copy of the font's bytes and one parsed font among the tests, both loaded on first
 * use from the repository root, which is found by walking up from the test output.
 */
namespace Engine.Tests.Text;

/// <summary>The shipped font, read once from the repository's assets.</summary>
static class FontFiles
{
    static readonly Lazy<byte[]> ShippedBytes = new(() => File.ReadAllBytes(Path.Combine(
        RepositoryRoot(), "assets", "Resources", "Fonts", "VL-PGothic-Regular.ttf")));

    static readonly Lazy<Font> ShippedFont = new(() => Font.FromTtf(ShippedBytes.Value, "VL-PGothic-Regular"));

    /// <summary>
    /// Callers receive the shared array itself, so a test that alters bytes must clone it first.
    /// </summary>
    public static byte[] Shipped => ShippedBytes.Value;

    public static Font Gothic => ShippedFont.Value;

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Varnholt.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Varnholt.slnx not found above the test output.");
    }
}
