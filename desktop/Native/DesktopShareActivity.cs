using Engine.Json;
using Varnholt.Outra.SocialHub;

namespace Desktop.Native;

/// <summary>
/// Sharing on the desktop: each chooser's intent is appended as one JSON line to the data folder's share outbox and
/// shown in the window's share sheet. Nothing leaves the machine; no program is started.
/// </summary>
public sealed class DesktopShareActivity(string dataFolder) : IShareActivity
{
    public string Outbox { get; } = Path.Combine(dataFolder, "share", "outbox.jsonl");

    public void StartActivity(ShareIntent chooser)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Outbox)!);
        File.AppendAllText(Outbox, JsonMapper.ToJson(chooser) + "\n");
        ShareSheet.Show(chooser);
    }
}
