/*
 * Drives the login endpoint of a running service. An empty id makes a new user, a known id gives
 * back its name, an unknown id of the right form is adopted, and other text is refused with error
 * 1. Raw posts serve where the status or the exact text matters, LoginAsync where the id and name
 * are enough.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Ranking.Tests;

public sealed class LoginTests : ServiceTest
{
    [Fact]
    public async Task EmptyIdCreatesAUserWithARandomHexIdAndTheDefaultName()
    {
        var (status, body) = await Service.PostRawAsync("/user/login/", """{"command":0,"error":0,"userId":""}""");

        Assert.Equal(HttpStatusCode.OK, status);
        // Compared as text because parsed JSON would hide the order of the fields.
        Assert.StartsWith("""{"command":0,"error":0,"userId":""", body);
        var reply = JsonNode.Parse(body)!;
        Assert.Matches("^[0-9a-f]{32}$", (string)reply["userId"]!);
        Assert.Equal("Player", (string)reply["name"]!);
        // A second login without an id must yield a different one.
        Assert.NotEqual((string)reply["userId"]!, (await Service.LoginAsync()).UserId);
    }

    [Fact]
    public async Task KnownIdKeepsItsIdAndName()
    {
        var userId = await Service.NewUserAsync("Mika");

        Assert.Equal((userId, "Mika"), await Service.LoginAsync(userId));
    }

    [Fact]
    public async Task UnknownWellFormedIdIsCreatedUnderThatId()
    {
        const string survivor = "0123456789abcdef0123456789abcdef";

        Assert.Equal((survivor, "Player"), await Service.LoginAsync(survivor));
        // A stored time shows that the user really exists and was not merely echoed.
        await Service.RegisterAsync(survivor, 1, 9.5f);
        Assert.Equal(9.5f, (float)LiveService.RecordOf(await Service.GetRecordsAsync(survivor), 1, 1)["score"]!);
    }

    /// <summary>
    /// In turn: too short, upper-case hex, 33 digits instead of 32, and not hex.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdef0123456789abcdef0")]
    [InlineData("' OR 1=1 --")]
    public async Task IdsThisServiceNeverIssuesAreRefused(string userId)
    {
        var (status, body) = await Service.PostRawAsync("/user/login/", $$"""{"command":0,"error":0,"userId":"{{userId}}"}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(1, (int)JsonNode.Parse(body)!["error"]!);
    }
}
