using System.Globalization;
using System.Text;

namespace Ranking.Rules;

/// <summary>
/// The rules a player name must pass, the same for the service that stores it and the game that sends
/// it: other players see every name, so none may be blank, hide text, reorder text or grow without bound.
/// </summary>
internal static class PlayerName
{
    /// <summary>Counted in text elements, so an accented letter or an emoji sequence is one character.</summary>
    public const int MaxLength = 16;

    public const int MaxBytes = 64;

    /// <summary>More than any script needs on one letter; stacked marks are how a name grows tall or long.</summary>
    public const int MaxMarksPerCharacter = 4;

    /// <summary>The name as stored (trimmed, composed), or none when the rules refuse it.</summary>
    public static string? Accept(string raw)
    {
        var trimmed = raw.Trim();
        // Checked before composing: composition throws on noncharacters.
        if (!AllAllowed(trimmed))
        {
            return null;
        }

        var name = trimmed.Normalize(NormalizationForm.FormC);
        if (Encoding.UTF8.GetByteCount(name) > MaxBytes || !HasVisible(name))
        {
            return null;
        }

        var length = 0;
        var elements = StringInfo.GetTextElementEnumerator(name);
        while (elements.MoveNext())
        {
            if (++length > MaxLength || Marks(elements.GetTextElement()) > MaxMarksPerCharacter)
            {
                return null;
            }
        }

        return name;
    }

    private static bool AllAllowed(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != System.Buffers.OperationStatus.Done || !IsAllowed(rune))
            {
                return false;
            }

            rest = rest[used..];
        }

        return true;
    }

    private static bool IsAllowed(Rune rune)
    {
        var value = rune.Value;
        var noncharacter = value is >= 0xFDD0 and <= 0xFDEF || (value & 0xFFFE) == 0xFFFE;
        // Letters and symbols that draw as nothing: a name of them looks blank, one with them looks like another.
        var blank = value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
        return !noncharacter && !blank && Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate => false,
            _ => true,
        };
    }

    /// <summary>Whether something shows: anything but spaces and marks, once the refused code points are gone.</summary>
    private static bool HasVisible(string name) =>
        name.EnumerateRunes().Any(rune => !IsMark(rune) && !Rune.IsWhiteSpace(rune));

    private static int Marks(string element) => element.EnumerateRunes().Count(IsMark);

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
