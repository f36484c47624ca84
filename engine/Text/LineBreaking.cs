namespace Engine;

/// <summary>Where a line may break besides spaces: next to CJK characters, with simple kinsoku rules.</summary>
internal static class LineBreaking
{
    // Never at a line start: closing brackets, sentence marks, small kana, the long vowel mark, iteration marks.
    const string NoBreakBefore = "、。，．・：；？！゛゜ヽヾゝゞ々ー）］｝」』】〕〉》〙〗〟’”｠»ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ…‥,.!?:;)]}｡､･ｰ｣";

    // Never at a line end: opening brackets.
    const string NoBreakAfter = "（［｛「『【〔〈《〘〖〝‘“｟«([{｢";

    public static bool IsSpace(int c) => c == ' ' || c == '\u3000';

    public static bool CanBreakBetween(int before, int after) =>
        (IsCjk(before) || IsCjk(after)) && !Contains(NoBreakBefore, after) && !Contains(NoBreakAfter, before);

    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x2FDF     // radicals
        or >= 0x3000 and <= 0x30FF       // CJK punctuation, hiragana, katakana
        or >= 0x31F0 and <= 0x31FF       // katakana extensions
        or >= 0x3400 and <= 0x4DBF       // ideographs, extension A
        or >= 0x4E00 and <= 0x9FFF       // ideographs
        or >= 0xF900 and <= 0xFAFF       // compatibility ideographs
        or >= 0xFF00 and <= 0xFFEF       // full-width and half-width forms
        or >= 0x20000 and <= 0x3FFFF;    // ideographs, supplementary planes

    static bool Contains(string set, int c) => c <= 0xFFFF && set.Contains((char)c);
}
