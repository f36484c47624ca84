using System.Buffers;
using System.Globalization;
using System.Text;

namespace Ranking;

/// <summary>The cleaning every stored player name goes through.</summary>
internal static class PlayerName
{
    /// <summary>Counted in text elements, so an accented letter or an emoji sequence is one character.</summary>
    public const int MaxLength = 16;

    /// <summary>
    /// Drops control characters and broken surrogates, composes (NFC), trims, and keeps the first
    /// <see cref="MaxLength"/> characters; "" means nothing printable was left.
    /// </summary>
    public static string Clean(string raw)
    {
        var kept = new StringBuilder(raw.Length);
        var rest = raw.AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var used);
            if (status == OperationStatus.Done && !Rune.IsControl(rune))
            {
                kept.Append(rune);
            }

            rest = rest[used..];
        }

        var name = kept.ToString().Normalize(NormalizationForm.FormC).Trim();
        var elements = new StringInfo(name);
        return elements.LengthInTextElements > MaxLength
            ? elements.SubstringByTextElements(0, MaxLength).TrimEnd()
            : name;
    }
}
