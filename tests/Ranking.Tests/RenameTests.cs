using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ranking.Tests;

public sealed class RenameTests : ServiceTest
{
    [Theory]
    [InlineData("  Alice \t", "Alice")]
    [InlineData("Al\u0000i\u001Fce\u007F", "Alice")]
    [InlineData("Cafe\u0301", "Caf\u00E9")]
    [InlineData("ABCDEFGHIJKLMNOPQRS", "ABCDEFGHIJKLMNOP")]
    [InlineData("ABCDEFGHIJKLMNO PQ", "ABCDEFGHIJKLMNO")]
    [InlineData("やまだたろう", "やまだたろう")]
    [InlineData("あいうえおかきくけこさしすせそたちつてと", "あいうえおかきくけこさしすせそた")]
    [InlineData("\uD83D\uDC4D\uD83C\uDFFD", "\uD83D\uDC4D\uD83C\uDFFD")]
    public async Task StoresTheCleanedName(string sent, string stored)
    {
        var (userId, _) = await Service.LoginAsync();

        var reply = await Service.PostAsync("/user/rename/", new { command = 0, error = 0, userId, name = sent });

        Assert.Equal(stored, (string)reply["name"]!);
        Assert.Equal(stored, (await Service.LoginAsync(userId)).Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\u0007\u001B\r\n")]
    public async Task NameEmptyOnceCleanedIsRefusedAndTheOldNameKept(string sent)
    {
        var userId = await Service.NewUserAsync("Kept");

        var (status, body) = await Service.PostRawAsync("/user/rename/",
            JsonSerializer.Serialize(new { command = 0, error = 0, userId, name = sent }));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(3, (int)JsonNode.Parse(body)!["error"]!);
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
        var (status, body) = await Service.PostRawAsync("/user/rename/",
            """{"command":0,"error":0,"userId":"0123456789abcdef0123456789abcdef","name":"Nobody"}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(2, (int)JsonNode.Parse(body)!["error"]!);
    }
}
