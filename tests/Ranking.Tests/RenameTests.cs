/*
 * Checks which names the rename endpoint stores, which it refuses, and in what form it keeps them.
 * The Accepted and Refused tables feed one theory each. After a rename or a refused name, the
 * tests log in again with the same id, because the login reply shows the name the service really
 * holds. A bad name gives error 3, an unknown user error 2.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ranking.Tests;

public sealed class RenameTests : ServiceTest
{
    /// <summary>
    /// Outer white space is trimmed, and a letter with a combining mark becomes one character where
    /// Unicode has one: e plus U+0301 is stored as U+00E9. There is none for x with an acute, so
    /// its marks stay, and four of them are still allowed. A wide space inside a name is kept.
    /// </summary>
    public static TheoryData<string, string> Accepted => new()
    {
        { "  Alice \t", "Alice" },
        { "Cafe\u0301", "Caf\u00E9" },
        { "やまだたろう", "やまだたろう" },
        { "山田\u3000花子", "山田\u3000花子" },
        { "\uD83D\uDC4D\uD83C\uDFFD", "\uD83D\uDC4D\uD83C\uDFFD" },
        { "\u2764\uFE0F", "\u2764\uFE0F" },
        { "ABCDEFGHIJKLMNOP", "ABCDEFGHIJKLMNOP" },
        // 16 characters of four bytes each: at both limits.
        { string.Concat(Enumerable.Repeat("\U00020BB7", 16)), string.Concat(Enumerable.Repeat("\U00020BB7", 16)) },
        { "x\u0301\u0302\u0303\u0304", "x\u0301\u0302\u0303\u0304" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public async Task StoresTheTrimmedComposedName(string sent, string stored)
    {
        var (userId, _) = await Service.LoginAsync();

        var reply = await Service.PostAsync("/user/rename/", new { command = 0, error = 0, userId, name = sent });

        Assert.Equal(stored, (string)reply["name"]!);
        Assert.Equal(stored, (await Service.LoginAsync(userId)).Name);
    }

    /// <summary>
    /// The limits apply separately. The 20 kana take only 60 bytes but are too many characters.
    /// Sixteen times x with two marks is 16 characters but 16 * 5 = 80 bytes, over the 64 that the
    /// longest accepted name takes. A fifth mark on one letter is refused, and U+3164 is refused
    /// even after visible letters.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "",
        "   ",
        "\u0007\u001B\r\n",
        "Al\u0000i\u001Fce\u007F",
        // Over the length, no longer cut.
        "ABCDEFGHIJKLMNOPQ",
        "ABCDEFGHIJKLMNO PQ",
        "あいうえおかきくけこさしすせそたちつてと",
        // Sixteen characters, but too many bytes.
        string.Concat(Enumerable.Repeat("\uD83D\uDC4D\uD83C\uDFFD", 16)),
        string.Concat(Enumerable.Repeat("x\u0301\u0302", 16)),
        // Stacked marks.
        "x\u0301\u0302\u0303\u0304\u0305",
        "Z" + string.Concat(Enumerable.Repeat("\u0336", 30)),
        // Format characters: zero-width, bidirectional overrides and isolates, byte-order mark, soft hyphen.
        "Bob\u200B",
        "Bo\u200Db",
        "\u202Egnp.exe",
        "A\u2066B\u2069",
        "\uFEFFBob",
        "Bo\u00ADb",
        // Private use, noncharacters.
        "A\uE000",
        "A\uFFFE",
        "A\uFDD0",
        "A\U0010FFFF",
        // Blank: marks alone, fillers and blank patterns that draw as nothing.
        "\u0301",
        "\u3000",
        "\u3164",
        "\u115F\u1160",
        "\u2800\u2800",
        "Bob\u3164",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task NamesTheRulesRefuseGetAnErrorAndTheOldNameIsKept(string sent)
    {
        // Starts from a name of its own, so that a refused rename which still changed something
        // would show.
        var userId = await Service.NewUserAsync("Kept");

        var (status, body) = await Service.PostRawAsync("/user/rename/",
            JsonSerializer.Serialize(new { command = 0, error = 0, userId, name = sent }));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(3, (int)JsonNode.Parse(body)!["error"]!);
        Assert.Equal("Kept", (await Service.LoginAsync(userId)).Name);
    }

    [Fact]
    public async Task ABrokenSurrogateIsRefusedAsABadBody()
    {
        var userId = await Service.NewUserAsync("Kept");

        // Written by hand as a JSON escape, because JsonSerializer would replace the lone
        // surrogate with U+FFFD before sending.
        var (status, body) = await Service.PostRawAsync("/user/rename/", $$"""{"command":0,"error":0,"userId":"{{userId}}","name":"A\uD800"}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.NotEqual(0, (int)JsonNode.Parse(body)!["error"]!);
        Assert.Equal("Kept", (await Service.LoginAsync(userId)).Name);
    }

    [Fact]
    public async Task JapaneseNameTravelsAsPlainUtf8InTopRanks()
    {
        var userId = await Service.NewUserAsync("山田花子");
        await Service.RegisterAsync(userId, 3, 1.25f);

        var (_, body) = await Service.PostRawAsync("/ranking/top/", """{"command":0,"error":0,"records":[]}""");

        Assert.Contains("\"name\":\"山田花子\"", body);
    }

    [Fact]
    public async Task UnknownUserIsRefused()
    {
        // The id is well formed, so the error is 2 and not the 1 of a malformed id. Unlike login,
        // rename does not create the user.
        var (status, body) = await Service.PostRawAsync("/user/rename/",
            """{"command":0,"error":0,"userId":"0123456789abcdef0123456789abcdef","name":"Nobody"}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(2, (int)JsonNode.Parse(body)!["error"]!);
    }
}
