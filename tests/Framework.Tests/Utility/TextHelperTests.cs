/*
 * Checks the string extensions: rich text tags, regex escaping and its reverse, digit tests and
 * formatting. Most tests compare finished strings from theory rows. A loop also sends byte values
 * through ColorHelper and the colour tag, to show that the conversion to floats and back loses
 * nothing. Null text has its own test, because IsNullOrEmpty accepts it while the other helpers
 * tried there throw.
 */
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Utility;

public class TextHelperTests
{
    /// <summary>
    /// The helpers run while this table is built, so the theory only compares two strings. In the
    /// last row the later call wraps the earlier one, which puts the italic tag outside the bold
    /// one.
    /// </summary>
    public static TheoryData<string, string> Tagged => new()
    {
        { "x".ColorCyan(), "<color=cyan>x</color>" },
        { "x".ColorGreen(), "<color=green>x</color>" },
        { "x".ColorBlue(), "<color=blue>x</color>" },
        { "x".ColorYellow(), "<color=yellow>x</color>" },
        { "x".ColorOrange(), "<color=orange>x</color>" },
        { "x".Color("#123456"), "<color=#123456>x</color>" },
        { "x".ColorAds(), "<color=#E2041B>x</color>" },
        { "x".ColorAnalytics(), "<color=#F39800>x</color>" },
        { "x".ColorPermission(), "<color=#C3D825>x</color>" },
        // 0.5 × 255 = 127.5 is truncated; alpha is ignored.
        { "x".Color(new Color(1f, 0.5f, 0f, 0.2f)), "<color=#FF7F00>x</color>" },
        // Outside 0..1 a channel wraps modulo 256 instead of clamping: -127 is 0x81, 510 is 0x1FE.
        { "x".Color(new Color(-0.5f, 2f, 0.999f)), "<color=#81FEFE>x</color>" },
        { "x".Color(new Color32(1, 0xAB, 0x0C, 0)), "<color=#01AB0C>x</color>" },
        { "".Color("red"), "<color=red></color>" },
        { "x".Small(), "<size=9>x</size>" },
        { "x".Medium(), "<size=15>x</size>" },
        { "x".Large(), "<size=30>x</size>" },
        { "x".Resize(-4), "<size=-4>x</size>" },
        { "x".Bold().Italic(), "<i><b>x</b></i>" },
    };

    [Theory]
    [MemberData(nameof(Tagged))]
    public void RichTextTags(string actual, string expected) => Assert.Equal(expected, actual);

    [Fact]
    public void HexToRGBA_bytes_come_back_unchanged_through_the_colour_tag()
    {
        // Red and blue take b, green 255 - b and alpha b ^ 0x5A, so over the loop each channel
        // meets all 256 values. For b = 1 the packed number is 0x01FE015B. The tag truncates, so a
        // float landing slightly below its whole number would print one too low.
        for (uint b = 0; b < 256; b++)
        {
            var color = ColorHelper.HexToRGBA(b << 24 | (255 - b) << 16 | b << 8 | (b ^ 0x5A));

            Assert.Equal($"<color=#{b:X2}{255 - b:X2}{b:X2}></color>", "".Color(color));
            // The tag drops alpha, so it is compared on the colour itself, without a tolerance.
            Assert.Equal((b ^ 0x5A) * ColorHelper.INVERT_COLOR_MAX_VALUE, color.A);
        }
    }

    [Fact]
    public void AbsentTextIsAnErrorExceptForIsNullOrEmpty()
    {
        // Extension methods can be called on null, so the exceptions below come from the helpers
        // and not from the call.
        string text = null!;

        Assert.Throws<ArgumentNullException>(() => text.ColorCyan());
        Assert.Throws<ArgumentNullException>(() => text.ColorAds());
        Assert.Throws<ArgumentNullException>(() => text.Color(Color.White));
        Assert.Throws<ArgumentNullException>(() => text.Large());
        Assert.Throws<ArgumentNullException>(() => text.Bold());
        Assert.Throws<ArgumentNullException>(() => text.Italic());
        Assert.Throws<ArgumentNullException>(() => text.Escape());
        Assert.Throws<ArgumentNullException>(() => text.IsDigitsOnly());
        Assert.True(text.IsNullOrEmpty());
        Assert.True("".IsNullOrEmpty());
        Assert.False(" ".IsNullOrEmpty());
    }

    /// <summary>
    /// Tab, line feed, carriage return and form feed become letter escapes, while a space only
    /// gains a backslash. Closing brackets and braces stay bare, and Unescape must still restore
    /// the same text.
    /// </summary>
    [Theory]
    [InlineData(@"\*+?|{[()^$.#", @"\\\*\+\?\|\{\[\(\)\^\$\.\#")]
    [InlineData("a b\tc\nd\re\ff", @"a\ b\tc\nd\re\ff")]
    [InlineData("]}-,", "]}-,")]
    [InlineData("日本語", "日本語")]
    public void EscapeQuotesRegexSyntaxAndUnescapeUndoesIt(string text, string escaped)
    {
        Assert.Equal(escaped, text.Escape());
        Assert.Equal(text, escaped.Unescape());
    }

    /// <summary>
    /// The second row mixes hexadecimal, Unicode, octal and control forms: octal 103 is 67, the
    /// letter C, and control-D is character 4.
    /// </summary>
    [Theory]
    [InlineData(@"\a\b\e\v", "\a\b\u001b\v")]
    [InlineData(@"\x41\u0042\103\cD", "ABC\u0004")]
    [InlineData(@"\]\}\-\,", "]}-,")]
    [InlineData(@"a\\", @"a\")]
    public void UnescapeReadsEveryEscapeForm(string escaped, string text) => Assert.Equal(text, escaped.Unescape());

    /// <summary>
    /// The last row is three backslashes: the first two form a valid pair and the third has nothing
    /// to escape. ThrowsAny also accepts exceptions derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(@"\q")]
    [InlineData(@"abc\")]
    [InlineData(@"\\\")]
    public void UnescapeRejectsUnknownEscapes(string escaped) => Assert.ThrowsAny<ArgumentException>(() => escaped.Unescape());

    /// <summary>
    /// The full-width digits are Unicode digits that char.IsDigit would accept, so the check has to
    /// compare with 0 to 9. Empty text is not a number either.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("0123", true)]
    [InlineData("-1", false)]
    [InlineData("12a", false)]
    [InlineData("１２", false)]
    [InlineData(" 1", false)]
    public void IsDigitsOnlyAcceptsOnlyAsciiDigits(string text, bool expected) => Assert.Equal(expected, text.IsDigitsOnly());

    [Fact]
    public void FormatArgsUsesCompositeFormatting()
    {
        Assert.Equal("7-03", "{0}-{1:00}".FormatArgs(7, 3));
        Assert.Throws<FormatException>(() => "{1}".FormatArgs(7));
        Assert.Throws<FormatException>(() => "{0".FormatArgs(7));
    }
}
