namespace Varnholt.Outra.SocialHub;

/// <summary>One extra of a share intent: its key and its value.</summary>
public sealed class ShareExtra
{
    public string Key = "";
    public string Value = "";
}
