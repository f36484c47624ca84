/*
 * Tests line breaking, alignment, truncation, kerning and rich text through the positions that
 * TextLayout reports. Lay fills one TextLayout per test and returns that same object, so a result
 * must be read before the next Lay call replaces it. With the mono font at size 10, expected
 * values can be worked out by counting characters. Y grows upward from the bottom of the
 * rectangle, so later lines have smaller baselines.
 */
using System.Numerics;

namespace Engine.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so this is reused only within
    /// one case.
    /// </summary>
    readonly TextLayout layout = new();

    // Mono font at size 10: every character 10 wide, lines 10 high with the baseline 8 below the top.
    TextLayout Lay(string text, float width, float height = 1000f, TextAnchor anchor = TextAnchor.UpperLeft,
        HorizontalWrapMode horizontal = HorizontalWrapMode.Wrap, VerticalWrapMode vertical = VerticalWrapMode.Truncate,
        float spacing = 1f, bool rich = false, Font? font = null, float size = 10f)
    {
        layout.Layout(new TextSettings(text, font ?? MonoFont.Font, size, new Vector2(width, height))
        {
            Anchor = anchor, HorizontalOverflow = horizontal, VerticalOverflow = vertical, LineSpacing = spacing, RichText = rich,
        });
        return layout;
    }

    /// <summary>
    /// Cuts each line out of the source text, from its first character to that of its last glyph,
    /// so a space dropped at a break does not show. A line without glyphs gives an empty string.
    /// The + 1 assumes that the last character is a single UTF-16 unit.
    /// </summary>
    static string[] LineTexts(TextLayout layout, string text)
    {
        var glyphs = layout.Glyphs.ToArray();
        return [.. layout.Lines.ToArray().Select(l => l.GlyphCount == 0 ? "" :
            text[l.FirstChar..(glyphs[l.FirstGlyph + l.GlyphCount - 1].CharIndex + 1)])];
    }

    /// <summary>
    /// Some rows show the Japanese rules: "あいう。えお" has room for three characters, but 。 may not
    /// start a line, so う moves down with it. Likewise 「 may not end a line and the small ャ may not
    /// start one. A word wider than the line is split wherever it runs out of room.
    /// </summary>
    [Theory]
    [InlineData("hello world", 50, new[] { "hello", "world" })]
    [InlineData("hello world", 110, new[] { "hello world" })]
    [InlineData("hello world", 100, new[] { "hello", "world" })]
    [InlineData("a bb ccc dddd", 60, new[] { "a bb", "ccc", "dddd" })]
    [InlineData("ab   cd", 40, new[] { "ab", "cd" })]
    [InlineData("abcdefgh", 30, new[] { "abc", "def", "gh" })]
    [InlineData("ab cdefgh", 40, new[] { "ab", "cdef", "gh" })]
    [InlineData("あいうえおかきく", 30, new[] { "あいう", "えおか", "きく" })]
    [InlineData("あ\u3000い", 20, new[] { "あ", "い" })]
    [InlineData("Score スコア", 70, new[] { "Score ス", "コア" })]
    [InlineData("日本Japan", 50, new[] { "日本", "Japan" })]
    [InlineData("あいう。えお", 30, new[] { "あい", "う。え", "お" })]
    [InlineData("「あいう」です", 40, new[] { "「あい", "う」です" })]
    [InlineData("あ「いう", 20, new[] { "あ", "「い", "う" })]
    [InlineData("あキャ", 20, new[] { "あ", "キャ" })]
    [InlineData("ab\ncd", 100, new[] { "ab", "cd" })]
    [InlineData("ab\n\ncd", 100, new[] { "ab", "", "cd" })]
    [InlineData("ab\n", 100, new[] { "ab", "" })]
    [InlineData("x", 0, new[] { "x" })]
    [InlineData("", 100, new string[0])]
    public void Lines_break_at_spaces_between_CJK_characters_and_at_newlines(string text, float width, string[] expected)
    {
        Assert.Equal(expected, LineTexts(Lay(text, width), text));
        // A line takes at least one character even when none fits, so the limit is never below one
        // character, 10; the row with width 0 needs this.
        Assert.All(layout.Lines.ToArray(), l => Assert.True(l.Width <= Math.Max(width, 10f)));
    }

    [Fact]
    public void Overflow_mode_breaks_only_at_newlines_and_sizes_stay_preferred()
    {
        Assert.Equal(["hello world", "ab"], LineTexts(Lay("hello world\nab", 50, horizontal: HorizontalWrapMode.Overflow), "hello world\nab"));
        // The preferred width is the longest line before wrapping, 11 characters or 110, and stays
        // so when wrapped. The preferred height follows the actual lines: two here, three after
        // wrapping below.
        Assert.Equal((110f, 20f), (layout.PreferredWidth, layout.PreferredHeight));

        Lay("hello world\nab", 50);
        Assert.Equal((110f, 30f), (layout.PreferredWidth, layout.PreferredHeight));
    }

    [Fact]
    public void The_shipped_font_wraps_japanese_with_kinsoku()
    {
        const string text = "あいう。えお";
        Assert.Equal(["あい", "う。え", "お"], LineTexts(Lay(text, 60, font: FontFiles.Gothic, size: 20), text));
        // A full-width kana is one em, so at size 20 neighbours are 20 apart and three fill the
        // width of 60.
        Assert.Equal(20f, layout.Glyphs[1].X - layout.Glyphs[0].X, 3);
    }

    /// <summary>
    /// The block is 20 wide and 10 high in a 100 by 50 rectangle, so x is 0, 40 or 80. The block's
    /// top lies at 50, 30 or 10, and the baseline is 8 below it: 42, 22 or 2.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 42f)]
    [InlineData(TextAnchor.UpperCenter, 40f, 42f)]
    [InlineData(TextAnchor.UpperRight, 80f, 42f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 22f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 22f)]
    [InlineData(TextAnchor.MiddleRight, 80f, 22f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 2f)]
    [InlineData(TextAnchor.LowerCenter, 40f, 2f)]
    [InlineData(TextAnchor.LowerRight, 80f, 2f)]
    public void Anchors_place_the_block_in_the_rectangle(TextAnchor anchor, float x, float baseline)
    {
        var glyphs = Lay("ab", 100, 50, anchor).Glyphs;

        Assert.Equal([(x, baseline), (x + 10f, baseline)], glyphs.ToArray().Select(g => (g.X, g.Y)));
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own_and_the_block_centred()
    {
        var lines = Lay("ab\nabcd ", 100, 50, TextAnchor.MiddleCenter).Lines.ToArray();

        // The 20-high block is centred, so its top is (50 + 20) / 2 = 35. The space that ends the
        // second line is not counted: its width is 40 and x is (100 - 40) / 2 = 30.
        Assert.Equal([(40f, 35f, 27f, 20f), (30f, 25f, 17f, 40f)], lines.Select(l => (l.X, l.Top, l.Baseline, l.Width)));
    }

    [Fact]
    public void Line_spacing_and_sizes_set_the_distance_between_baselines()
    {
        // Spacing scales the step between lines, 10 * 1.5 = 15, but not the last line's height, so
        // the total is 15 + 10 = 25.
        Assert.Equal([42f, 27f], Lay("a\nb", 100, 50, spacing: 1.5f).Lines.ToArray().Select(l => l.Baseline));
        Assert.Equal(25f, layout.PreferredHeight);

        // The largest glyph sets the line: at size 20 the ascent is 16, giving 50 - 16 = 34. That
        // line ends at 30, and the next baseline is 8 lower, at 22.
        Assert.Equal([34f, 22f], Lay("<size=20>a</size>b\nc", 100, 50, rich: true).Lines.ToArray().Select(l => l.Baseline));
        Assert.Equal(30f, layout.PreferredHeight);
    }

    /// <summary>
    /// At height 25 the third line would end at 30, so it goes. At height 5 not even the first line
    /// fits, yet it stays.
    /// </summary>
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 25f, new[] { "a", "b" })]
    [InlineData(VerticalWrapMode.Truncate, 30f, new[] { "a", "b", "c" })]
    [InlineData(VerticalWrapMode.Truncate, 5f, new[] { "a" })]
    [InlineData(VerticalWrapMode.Overflow, 5f, new[] { "a", "b", "c" })]
    public void Truncation_drops_lines_below_the_rectangle_but_never_the_first(VerticalWrapMode mode, float height, string[] expected)
    {
        Assert.Equal(expected, LineTexts(Lay("a\nb\nc", 100, height, vertical: mode), "a\nb\nc"));
        Assert.Equal(expected.Length, layout.Glyphs.Length);
        // Dropped lines still count towards the preferred height, so a caller can learn how much
        // room the whole text needs.
        Assert.Equal(30f, layout.PreferredHeight);
    }

    [Fact]
    public void Kerning_and_missing_glyphs_change_advances()
    {
        var kerned = Font.FromTtf(MonoFont.Build([('A', 'V', -120)]), "kerned");

        // Kerning of -120 units is -1.2 at size 10, so V starts at 10 - 1.2 = 8.8. The unmapped é
        // is 6 wide, which makes the total 18.8 + 6 = 24.8.
        Assert.Equal([0f, 8.8f, 18.8f], Lay("AVé", 100, font: kerned).Glyphs.ToArray().Select(g => MathF.Round(g.X, 3)));
        Assert.Equal(24.8f, layout.PreferredWidth, 3);
        // The emoji is two UTF-16 units but must give one glyph with the full code point, 6 wide
        // as .notdef.
        Assert.Equal(0x1F600, Lay("😀x", 100).Glyphs[0].CodePoint);
        Assert.Equal(6f, layout.Glyphs[1].X);
    }

    /// <summary>
    /// Unknown tags, bad values, closing tags without an opening one and unfinished tags all stay
    /// visible as plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>x</b>y", "xy")]
    [InlineData("<color=red>x</color>", "x")]
    [InlineData("<u>x</u>", "<u>x</u>")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<size=0>x", "<size=0>x")]
    [InlineData("x</b>", "x</b>")]
    [InlineData("a<b", "a<b")]
    [InlineData("<b", "<b")]
    public void Well_formed_tags_are_taken_and_others_shown(string text, string visible)
    {
        Assert.Equal(visible, string.Concat(Lay(text, 1000, rich: true).Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.CodePoint))));
        Assert.Equal(text, string.Concat(Lay(text, 1000, rich: false).Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.CodePoint))));
    }

    /// <summary>
    /// Each glyph is written as character, size, colour as RGBA hex, and flags for bold and italic.
    /// A six-digit colour gets alpha FF. A closing tag restores the enclosing value, so y returns
    /// to size 9, and crossed tags end separately: &lt;/b&gt; leaves italic on.
    /// </summary>
    [Theory]
    [InlineData("<b>x</b>y", "x 10 FFFFFFFF b-|y 10 FFFFFFFF --")]
    [InlineData("<i>x</i>", "x 10 FFFFFFFF -i")]
    [InlineData("<color=red>x</color>y", "x 10 FF0000FF --|y 10 FFFFFFFF --")]
    [InlineData("<color=#E2041B>x</color>", "x 10 E2041BFF --")]
    [InlineData("<color=#11223344>x</color>", "x 10 11223344 --")]
    [InlineData("<size=30>x</size>y", "x 30 FFFFFFFF --|y 10 FFFFFFFF --")]
    [InlineData("<size=9><size=15>x</size>y</size>", "x 15 FFFFFFFF --|y 9 FFFFFFFF --")]
    [InlineData("<color=cyan><b>x<i>y</i></b></color>z", "x 10 00FFFFFF b-|y 10 00FFFFFF bi|z 10 FFFFFFFF --")]
    [InlineData("<b><i>x</b>y</i>z", "x 10 FFFFFFFF bi|y 10 FFFFFFFF -i|z 10 FFFFFFFF --")]
    public void Tags_style_the_glyphs_they_enclose_and_nest(string text, string styles)
    {
        var glyphs = Lay(text, 1000, rich: true).Glyphs.ToArray();

        Assert.Equal(styles, string.Join("|", glyphs.Select(g =>
            $"{(char)g.CodePoint} {g.Size} {g.Color:X8} {(g.Bold ? 'b' : '-')}{(g.Italic ? 'i' : '-')}")));
    }

    [Fact]
    public void A_reused_layout_forgets_the_previous_text()
    {
        // Leaves bold glyphs and a second line behind, which would show up in the next result if
        // any state were carried over.
        Lay("<b>long bold text</b>\nsecond", 1000, rich: true);
        Lay("ab", 1000, rich: true);

        Assert.Equal((1, 2, false), (layout.Lines.Length, layout.Glyphs.Length, layout.Glyphs[0].Bold));
    }
}
