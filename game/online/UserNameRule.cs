namespace Game.Online;

/// <summary>The one name rule the client and the service share; the name as it would be stored, or none when refused.</summary>
public static class UserNameRule
{
    public static string? Accept(string name)
    {
        var trimmed = name.Trim();
        return trimmed.Length > 0 ? trimmed : null;
    }
}
