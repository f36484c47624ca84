/*
 * Checks saving a texture to disk and gallery, and sharing text or images through Android-style
 * intents. Each test gets its own temporary folder as the persistent data path, and scripted
 * doubles stand in for the gallery and the activity and record what they receive. Saves are
 * coroutines, so Run drives them on the host frame by frame, while shares complete within the
 * call. The doubles are handed over through static members, which have to be assigned before the
 * call under test.
 */
using System.Collections;
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Outra.Screenshot;
using Varnholt.Outra.SocialHub;

namespace Framework.Tests.Services;

public sealed class SaveAndShareTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-save-").FullName;
    readonly TestHost host;

    public SaveAndShareTests()
    {
        host = new TestHost(KernelScene.With());
        Application.SetPersistentDataPath(folder);
    }

    public void Dispose()
    {
        // The host goes first, so nothing in the scene is still running when its data folder is
        // deleted along with the files left in it.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Answers from a list, the last one for good, and notes each call's path.</summary>
    sealed class ScriptedGallery(params SaveState[] answers) : IGalleryPlugin
    {
        public List<(object? Context, string Path)> Calls { get; } = [];

        public int AddImageToGallery(object? context, string path)
        {
            Calls.Add((context, path));
            // The call is added before the lookup, so Calls.Count is 1 on the first ask. With
            // three answers, ask 1 reads index 0 and ask 5 reads min(5, 3) - 1 = 2, the last one.
            // At least one answer is needed, or the index would be -1.
            return (int)answers[Math.Min(Calls.Count, answers.Length) - 1];
        }
    }

    static Texture2D Texture()
    {
        var texture = new Texture2D(4, 2);
        // One marked pixel off the origin and unequal sides let the test notice a flipped image or
        // swapped dimensions.
        texture.SetPixel(0, 1, Color.Red);
        return texture;
    }

    /// <summary>Runs the routine on the hub and steps until it ends; the frames it took.</summary>
    int Run(IEnumerator routine)
    {
        var running = V.StartCoroutine(() => routine);
        // The limit of 2000 frames leaves room for the longest save, the timeout at 31 * 30 = 930
        // frames.
        return host.StepUntil(() => running.GetState() == CoroutineState.Complete, 2000);
    }

    /// <summary>
    /// At 60 frames a second, half a second is 30 frames, so an answer on the third ask ends the
    /// save at 90. DENIED ends it at once, whereas NOTSAVED asks again. The timeout takes one more
    /// half second than its 30 asks.
    /// </summary>
    [Theory]
    [InlineData(ImageType.PNG, new[] { SaveState.SAVED }, SaveState.SAVED, 1, 30)]
    [InlineData(ImageType.JPG, new[] { SaveState.NOTSAVED, SaveState.NOTSAVED, SaveState.SAVED }, SaveState.SAVED, 3, 90)]
    [InlineData(ImageType.PNG, new[] { SaveState.NOTSAVED, SaveState.DENIED }, SaveState.DENIED, 2, 60)]
    [InlineData(ImageType.JPG, new[] { SaveState.NOTSAVED }, SaveState.TIMEOUT, 30, 31 * 30)]
    public void A_save_writes_the_file_and_asks_the_gallery_every_half_second_at_most_thirty_times(ImageType type, SaveState[] answers, SaveState end, int asks, int frames)
    {
        var gallery = new ScriptedGallery(answers);
        TextureWriter.Obj = gallery;
        TextureWriter.Context = "activity";

        var taken = Run(TextureWriter.Save(Texture(), "shot", type));

        var path = Path.Combine(folder, type == ImageType.JPG ? "shot.jpg" : "shot.png");
        Assert.Equal(path, TextureWriter.FilePath);
        Assert.Equal(end, TextureWriter.CurrentSaveState);
        Assert.Equal(Enumerable.Repeat<(object?, string)>(("activity", path), asks), gallery.Calls);
        // One frame of slack is allowed for the step on which the coroutine is seen to be
        // complete.
        Assert.InRange(taken, frames, frames + 1);
        var written = Texture2D.FromPng(File.ReadAllBytes(path));
        Assert.Equal((4, 2), (written.Width, written.Height));
        // JPEG is lossy, so the exact colour is compared for PNG only.
        if (type == ImageType.PNG)
            Assert.Equal(Color.Red, written.GetPixel(0, 1));
    }

    [Fact]
    public void Without_a_gallery_the_file_is_written_and_the_save_is_denied()
    {
        Run(TextureWriter.Save(Texture(), "alone", ImageType.PNG));

        Assert.True(File.Exists(Path.Combine(folder, "alone.png")));
        Assert.Equal(SaveState.DENIED, TextureWriter.CurrentSaveState);
    }

    /// <summary>
    /// The cases cover separators of both kinds, parent references, rooted and drive paths, a
    /// wildcard and control characters. Note that the last one holds a newline, not a backslash
    /// followed by an n.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("..shot")]
    [InlineData("/tmp/shot")]
    [InlineData("C:shot")]
    [InlineData("sh*t")]
    [InlineData("shot\0")]
    [InlineData("sh\not")]
    public void A_file_name_that_could_leave_the_data_directory_is_an_argument_error_and_writes_nothing(string name)
    {
        // The routine is never run here: the name has to be checked in the call to Save itself,
        // not on the first step of the enumerator.
        Assert.ThrowsAny<ArgumentException>(() => TextureWriter.Save(Texture(), name, ImageType.PNG));

        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        Assert.Equal("", TextureWriter.FilePath);
    }

    sealed class ScriptedActivity : IShareActivity
    {
        public List<ShareIntent> Started { get; } = [];

        public void StartActivity(ShareIntent chooser) => Started.Add(chooser);
    }

    [Fact]
    public void Sharing_builds_the_send_intents_with_their_extras_in_order_and_the_chooser_title()
    {
        var activity = new ScriptedActivity();
        AndroidNativeShareDriver.CurrentActivity = activity;
        // The space in the name shows whether the path is escaped when it becomes a URI.
        var image = Path.Combine(folder, "my shot.png");
        File.WriteAllBytes(image, Texture().EncodeToPNG());

        SocialHub.ShareText("hello", "Tell");
        SocialHub.ShareImage(image, "look", "Show");

        var (text, picture) = (activity.Started[0], activity.Started[1]);
        Assert.Equal(("android.intent.action.SEND", "text/plain", "Tell"), (text.Action, text.Type, text.ChooserTitle));
        Assert.Equal([("android.intent.extra.TEXT", "hello")], text.Extras.Select(e => (e.Key, e.Value)));
        Assert.Equal(("android.intent.action.SEND", "image/*", "Show"), (picture.Action, picture.Type, picture.ChooserTitle));
        // The order counts here: the stream extra comes before the text extra.
        Assert.Equal([("android.intent.extra.STREAM", new Uri(image).AbsoluteUri), ("android.intent.extra.TEXT", "look")], picture.Extras.Select(e => (e.Key, e.Value)));
        Assert.StartsWith("file:///", picture.Extra(AndroidNativeShareDriver.EXTRA_STREAM));
        Assert.EndsWith("my%20shot.png", picture.Extra(AndroidNativeShareDriver.EXTRA_STREAM));
    }

    [Fact]
    public void A_missing_image_is_logged_and_not_shared_and_a_file_outside_the_data_directory_is_refused()
    {
        var activity = new ScriptedActivity();
        AndroidNativeShareDriver.CurrentActivity = activity;
        var lines = new List<string>();
        // The boot component switched the engine log off.
        Engine.Debug.LogEnabled = true;
        Engine.Debug.Written += (_, line) => lines.Add(line);
        var outside = Path.Combine(Path.GetTempPath(), $"outside-{Guid.NewGuid():N}.png");
        // The file really exists, so the refusal below comes from its location and not from its
        // absence.
        File.WriteAllBytes(outside, [1]);
        try
        {
            SocialHub.ShareImage(Path.Combine(folder, "none.png"), "look", "Show");
            Assert.Throws<ArgumentException>(() => SocialHub.ShareImage(outside, "look", "Show"));
            // This path begins with the data folder but climbs out of it, so it has to be resolved
            // before it is compared.
            Assert.Throws<ArgumentException>(() => SocialHub.ShareImage(Path.Combine(folder, "..", Path.GetFileName(outside)), "look", "Show"));
            // The sibling folder shares the data folder's name as a prefix, so a plain prefix
            // comparison without a separator would let it pass. No such file exists, yet the call
            // throws instead of logging, which means location is checked before existence.
            Assert.Throws<ArgumentException>(() => SocialHub.ShareImage(folder + "-twin/shot.png", "look", "Show"));
        }
        finally
        {
            // Disposal deletes only the data folder, so this file has to be removed here, even
            // when an assertion fails.
            File.Delete(outside);
        }

        Assert.Contains("Sharing failed: image file not found.", lines);
        Assert.Empty(activity.Started);
    }
}
