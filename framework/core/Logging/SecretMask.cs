using System.Text.RegularExpressions;

namespace Varnholt.Core;

/// <summary>Hides the values of secret JSON members (the user id, tokens, passwords) in logged lines.</summary>
static partial class SecretMask
{
    const string Masked = "***";

    [GeneratedRegex("""("[^"]*(?:userid|user_id|token|password|secret)[^"]*"\s*:\s*")((?:[^"\\]|\\.)+)(")""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    internal static string Mask(string line) => SecretMember().Replace(line, m => m.Groups[1].Value + Masked + m.Groups[3].Value);
}
