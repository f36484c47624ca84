namespace Ranking.Rules;

/// <summary>
/// The form of the user ids the service issues: 32 lower-case hexadecimal digits. Only such ids are
/// taken at login, and only such ids are stored by the game.
/// </summary>
internal static class UserIdForm
{
    public const int Length = 32;

    public static bool IsWellFormed(string? userId) =>
        userId is { Length: Length } && userId.All(digit => char.IsAsciiDigit(digit) || digit is >= 'a' and <= 'f');
}
