using Desktop.Native;
using Engine;
using Engine.Hosting;
using Varnholt.Outra.Screenshot;
using Varnholt.Outra.SocialHub;

namespace Desktop.Tests;

public sealed class DesktopNativeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-native-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Writes a real PNG with one red pixel at (0, 1), which the share test looks for in the
    /// thumbnail to show that the image was decoded the right way up.
    /// </summary>
    string Image(string name)
    {
        var path = Path.Combine(folder, name);
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 1, Color.Red);
        File.WriteAllBytes(path, texture.EncodeToPNG());
        return path;
    }

    [Fact]
    public void The_gallery_copies_the_image_into_its_folder_and_answers_saved_again_for_a_new_version()
    {
        var gallery = new DesktopGallery(folder);
        var image = Image("shot.png");

        Assert.Equal((int)SaveState.SAVED, gallery.AddImageToGallery(null, image));
        // These bytes are no valid image, so the copy can match them only if the gallery neither
        // decodes the file nor keeps its earlier copy.
        File.WriteAllBytes(image, [1, 2, 3]);
        Assert.Equal((int)SaveState.SAVED, gallery.AddImageToGallery(null, image));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder, "Gallery", "shot.png")));
    }

    [Fact]
    public void An_image_held_open_elsewhere_is_not_saved_yet_and_is_saved_once_let_go()
    {
        var gallery = new DesktopGallery(folder);
        var image = Image("busy.png");

        // FileShare.None refuses other opens while the stream lives. The using ends before the
        // second attempt, which must then succeed.
        using (new FileStream(image, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal((int)SaveState.NOTSAVED, gallery.AddImageToGallery(null, image));

        Assert.Equal((int)SaveState.SAVED, gallery.AddImageToGallery(null, image));
    }

    [Fact]
    public void A_gallery_folder_that_cannot_be_written_denies_the_image()
    {
        // A plain file takes the name of the gallery folder, so the folder cannot be created.
        File.WriteAllText(Path.Combine(folder, DesktopGallery.FolderName), "not a folder");

        Assert.Equal((int)SaveState.DENIED, new DesktopGallery(folder).AddImageToGallery(null, Image("shot.png")));
    }

    [Fact]
    public void Each_share_appends_its_intent_to_the_outbox_and_shows_the_sheet_that_copies_its_text_and_closes()
    {
        using var host = new TestHost(_ => { });
        var activity = new DesktopShareActivity(folder);
        var image = Image("shot.png");
        var uri = new Uri(image).AbsoluteUri;

        // This share has no stream extra, so its sheet has no thumbnail.
        activity.StartActivity(new ShareIntent { Action = "a", Type = "text/plain", Extras = [new ShareExtra { Key = AndroidNativeShareDriver.EXTRA_TEXT, Value = "first" }], ChooserTitle = "One" });
        var first = ShareSheet.Shown!;
        Assert.Null(first.Thumbnail);
        activity.StartActivity(new ShareIntent
        {
            Action = AndroidNativeShareDriver.ACTION_SEND,
            Type = AndroidNativeShareDriver.TYPE_IMAGE,
            Extras = [new ShareExtra { Key = AndroidNativeShareDriver.EXTRA_STREAM, Value = uri }, new ShareExtra { Key = AndroidNativeShareDriver.EXTRA_TEXT, Value = "look \"here\"" }],
            ChooserTitle = "Two",
        });
        // The second share has replaced the first sheet, and the frame lets the old one's
        // destruction take effect before it is checked.
        host.Step();

        // One JSON line for each share, in order. The quotes in the text must be escaped, or the
        // line would not parse.
        Assert.Equal([
            """{"Action":"a","Type":"text/plain","Extras":[{"Key":"android.intent.extra.TEXT","Value":"first"}],"ChooserTitle":"One"}""",
            $$$"""{"Action":"android.intent.action.SEND","Type":"image/*","Extras":[{"Key":"android.intent.extra.STREAM","Value":"{{{uri}}}"},{"Key":"android.intent.extra.TEXT","Value":"look \"here\""}],"ChooserTitle":"Two"}"""],
            File.ReadAllLines(Path.Combine(folder, "share", "outbox.jsonl")));
        var sheet = ShareSheet.Shown!;
        Assert.True(first.IsDestroyed);
        Assert.Equal(("Two", "look \"here\""), (sheet.Title, sheet.Message));
        // Kept in a local because the sheet is gone by the time the test checks that its texture
        // was destroyed with it.
        var thumbnail = (Texture2D)sheet.Thumbnail!.Texture!;
        Assert.Equal(Color.Red, thumbnail.GetPixel(0, 1));

        sheet.CopyButton.OnClick.Invoke();
        Assert.Equal("look \"here\"", Clipboard.Text);
        sheet.CloseButton.OnClick.Invoke();
        host.Step();

        Assert.Null(ShareSheet.Shown);
        Assert.True(sheet.IsDestroyed && thumbnail.IsDestroyed);
        host.AssertNoErrors();
    }
}
