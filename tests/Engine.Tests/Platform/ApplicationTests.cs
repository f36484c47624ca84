/*
 * Checks how Application queues focus changes, makes its data folder and names the system
 * language. Its state is static, so it is reset before and after each test; otherwise a focus
 * change or path left by one test would reach the next.
 */
namespace Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    public ApplicationTests() => Application.Reset();

    public void Dispose() => Application.Reset();

    [Fact]
    public void Each_focus_change_is_reported_once_in_order()
    {
        // The application starts out focused, so this post changes nothing and is not reported.
        // The second false repeats the one before it and is dropped too.
        Application.PostFocus(true);
        Application.PostFocus(false);
        Application.PostFocus(false);
        Application.PostFocus(true);

        var reported = new List<bool>();
        // IsFocused follows the changes as they are taken, not as they are posted: it reads false
        // after the first take although true is already queued.
        while (Application.TakeFocusChange(out var focused))
        {
            reported.Add(focused);
            Assert.Equal(focused, Application.IsFocused);
        }

        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void The_data_folder_is_made_when_first_read()
    {
        var root = Directory.CreateTempSubdirectory("varnholt-app-").FullName;
        try
        {
            // Neither "data" nor the folder below it exists yet, so the first read has to make
            // both levels.
            var folder = Path.Combine(root, "data", "Varnholt");
            Application.SetPersistentDataPath(folder);
            Assert.False(Directory.Exists(folder));

            Assert.Equal(folder, Application.PersistentDataPath);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The region is dropped but the script is kept, as for Chinese; the empty name is the
    /// invariant culture, which has no language to report.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("en-GB", "English")]
    [InlineData("zh-Hans-CN", "Chinese (Simplified)")]
    [InlineData("", "Unknown")]
    public void The_system_language_is_named_without_its_region(string culture, string name) =>
        Assert.Equal(name, Application.LanguageName(new System.Globalization.CultureInfo(culture)));
}
