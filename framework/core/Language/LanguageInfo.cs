namespace Varnholt.Core;

/// <summary>One supported language: its names in a selection list and on screen, and its resource-folder names.</summary>
public readonly record struct LanguageInfo
{
    public readonly string ListName;
    public readonly string DisplayName;
    public readonly string Android;
    public readonly string Ios;

    public LanguageInfo(string listName, string displayName, string android, string ios)
    {
        ListName = listName;
        DisplayName = displayName;
        Android = android;
        Ios = ios;
    }
}
