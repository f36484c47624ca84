using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.SocialHub;

/// <summary>
/// Builds the platform's send intents and starts their chooser from the current activity, which the host installs.
/// Only files in the application's data directory are shared.
/// </summary>
public static class AndroidNativeShareDriver
{
    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string EXTRA_TEXT = "android.intent.extra.TEXT";
    public const string EXTRA_STREAM = "android.intent.extra.STREAM";
    public const string TYPE_TEXT = "text/plain";
    public const string TYPE_IMAGE = "image/*";
    public const string MESSAGE_FILE_NOT_FOUND = "Sharing failed: image file not found.";

    static AndroidNativeShareDriver() => FrameworkStatics.Track(() => CurrentActivity = null);

    public static IShareActivity? CurrentActivity;

    public static void ShareText(string message, string subject) =>
        StartChooser(new ShareIntent { Action = ACTION_SEND, Type = TYPE_TEXT, Extras = [new ShareExtra { Key = EXTRA_TEXT, Value = message }] }, subject);

    /// <summary>A path outside the data directory is an argument error; a file that does not exist is logged and not shared.</summary>
    public static void ShareImage(string imagePath, string message, string subject)
    {
        ArgumentException.ThrowIfNullOrEmpty(imagePath);
        var path = Path.GetFullPath(imagePath);
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.PersistentDataPath)) + Path.DirectorySeparatorChar;
        if (!path.StartsWith(folder, StringComparison.Ordinal))
            throw new ArgumentException($"\"{imagePath}\" is not in the data directory; only its files are shared.", nameof(imagePath));
        if (!File.Exists(path))
        {
            Debug.Log(MESSAGE_FILE_NOT_FOUND);
            return;
        }
        StartChooser(new ShareIntent
        {
            Action = ACTION_SEND,
            Type = TYPE_IMAGE,
            Extras = [new ShareExtra { Key = EXTRA_STREAM, Value = new Uri(path).AbsoluteUri }, new ShareExtra { Key = EXTRA_TEXT, Value = message }],
        }, subject);
    }

    static void StartChooser(ShareIntent intent, string subject)
    {
        intent.ChooserTitle = subject;
        if (CurrentActivity is null)
        {
            Deb.LogWarning("No activity to share from: nothing is shared.");
            return;
        }
        CurrentActivity.StartActivity(intent);
    }
}
