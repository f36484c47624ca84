namespace Varnholt.Outra.SocialHub;

/// <summary>A send intent inside its chooser: what the platform's share sheet receives.</summary>
public sealed class ShareIntent
{
    public string Action = "";
    public string Type = "";

    /// <summary>In the order they were put.</summary>
    public List<ShareExtra> Extras = [];

    public string ChooserTitle = "";

    /// <summary>The value of the first extra of <paramref name="key"/>, or null.</summary>
    public string? Extra(string key) => Extras.Find(extra => extra.Key == key)?.Value;
}
