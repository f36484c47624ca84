/*
 * Sends unreadable, incomplete, ill-typed, inconsistent or oversized bodies and checks that each
 * is answered with 400 and a nonzero error and changes nothing. SeedAsync first makes a user with
 * one score and takes a snapshot of the records and top ranks. AssertRefusedAsync reads them again
 * after the request and compares them with the snapshot.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Ranking.Tests;

public sealed class BadBodyTests : ServiceTest
{
    /// <summary>
    /// Stands in the bodies for a user id, since the rows are built before the user exists. With
    /// the seeded id put in, a body is refused for its own error and not for an unknown user.
    /// </summary>
    private const string Id = "{ID}";

    /// <summary>
    /// The rows with two records pair entries that disagree, one pair in game type (1 and 2) and
    /// one in score (1 and 2), where LiveService.RegisterAsync sends the same game and score for
    /// terms 1 and 2. NaN is not a JSON number, and game type 6 and term type 3 are outside the
    /// accepted values.
    /// </summary>
    public static TheoryData<string, string> Bodies => new()
    {
        { "/user/login/", "not json" },
        { "/user/login/", "" },
        { "/user/login/", "null" },
        { "/user/login/", """{"command":0,"error":0}""" },
        { "/user/login/", """{"command":0,"error":0,"userId":null}""" },
        { "/user/login/", """{"command":0,"error":0,"userId":7}""" },
        { "/user/rename/", """{"command":0,"error":0,"userId":"{ID}"}""" },
        { "/user/rename/", """{"command":"0","error":0,"userId":"{ID}","name":"Evil"}""" },
        { "/user/rename/", """{"command":0,"error":0,"userId":"{ID}","name":["Evil"]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}"}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[null]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":{"gameType":1}}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[{"gameType":1,"termType":1,"score":"1"}]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[{"gameType":6,"termType":1,"score":1}]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[{"gameType":1,"termType":3,"score":1}]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[{"gameType":1,"termType":1,"score":1},{"gameType":2,"termType":2,"score":1}]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[{"gameType":1,"termType":1,"score":1},{"gameType":1,"termType":2,"score":2}]}""" },
        { "/ranking/register/", """{"command":0,"error":0,"userId":"{ID}","records":[{"gameType":1,"termType":1,"score":NaN}]}""" },
        { "/ranking/get/", """{"command":0,"error":0,"userId":false}""" },
        { "/ranking/top/", "[]" },
        { "/ranking/top/", """{"command":0,"error":0,"records":"all"}""" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task AreRefusedWithAnErrorAndChangeNothing(string path, string body)
    {
        var (userId, before, top) = await SeedAsync();

        var (status, reply) = await Service.PostRawAsync(path, body.Replace(Id, userId));

        await AssertRefusedAsync(status, reply, userId, before, top);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task BodiesOverSixtyFourKibibytesAreRefused(bool lengthKnown)
    {
        var (userId, before, top) = await SeedAsync();
        // The 70,000 letters alone exceed 64 KiB, which is 65,536 bytes. The doubled dollar sign
        // makes only double braces interpolate, so the single JSON braces stay literal.
        var body = Encoding.UTF8.GetBytes($$"""{"command":0,"error":0,"userId":"{{userId}}","name":"{{new string('x', 70_000)}}"}""");
        // Byte array content announces its length, so the service can refuse it from the header;
        // the stream content does not, so the excess shows only as the body is read.
        using var content = lengthKnown ? (HttpContent)new ByteArrayContent(body) : new StreamContent(new UnknownLengthStream(body));

        using var response = await Service.Http.PostAsync("/user/rename/", content);

        await AssertRefusedAsync(response.StatusCode, await response.Content.ReadAsStringAsync(), userId, before, top);
    }

    private async Task<(string UserId, string Records, string Top)> SeedAsync()
    {
        var userId = await Service.NewUserAsync("Seed");
        await Service.RegisterAsync(userId, 1, 5f);
        // Kept as JSON text because JsonArray compares by reference, so two equal replies would
        // otherwise count as different.
        return (userId, (await Service.GetRecordsAsync(userId)).ToJsonString(), (await Service.TopAsync()).ToJsonString());
    }

    private async Task AssertRefusedAsync(HttpStatusCode status, string reply, string userId, string records, string top)
    {
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.NotEqual(0, (int)JsonNode.Parse(reply)!["error"]!);
        // A rename that got through would show here as another name than "Seed", and a
        // registration as changed records or ranks.
        Assert.Equal(("Seed", records, top), (
            (await Service.LoginAsync(userId)).Name,
            (await Service.GetRecordsAsync(userId)).ToJsonString(),
            (await Service.TopAsync()).ToJsonString()));
    }

    /// <summary>Makes the client send the body chunked, with no length up front.</summary>
    private sealed class UnknownLengthStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent works out a length only for a seekable stream, so this one override is
        /// enough to leave it out.
        /// </summary>
        public override bool CanSeek => false;
    }
}
