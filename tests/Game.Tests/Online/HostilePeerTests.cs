/*
 * Feeds the client login replies, stored ids and names that break the rules and checks that they
 * are neither stored nor sent, then that a well-formed id and a normalised name go through.
 * Loopback servers play the odd peers and keep the requests they got, so an empty list shows that
 * nothing was sent; the other tests use a started ranking service.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Game.Online;
using TestSupport;

namespace Game.Tests.Online;

/// <summary>What the client keeps and sends when a peer or a stored value is not what the service's rules allow.</summary>
public class HostilePeerTests
{
    const string Id = "0123456789abcdef0123456789abcdef";

    static LoopbackReply Login(string userId, string name) =>
        LoopbackReply.Text(200, JsonSerializer.Serialize(new { command = 0, error = 0, userId, name }));

    public static TheoryData<string> Peers => ["redirect", "long id", "upper-case id", "refused name", "huge body"];

    /// <summary>
    /// The redirect carries a usable login in its own body too, so neither reading that body nor
    /// following the location may store anything.
    /// </summary>
    static LoopbackReply Reply(string peer, string target) => peer switch
    {
        "redirect" => new LoopbackReply(302, Encoding.UTF8.GetBytes($$"""{"userId":"{{Id}}","name":"Player"}"""), [$"Location: {target}"]),
        "long id" => Login(new string('a', 100_001), "Player"),
        "upper-case id" => Login(Id.ToUpperInvariant(), "Player"),
        "refused name" => Login(Id, "\u202Eyalp"),
        "huge body" => Login(Id, "Player" + new string(' ', 2 * 1024 * 1024)),
        _ => throw new ArgumentOutOfRangeException(nameof(peer)),
    };

    [Theory]
    [MemberData(nameof(Peers))]
    public void ALoginReplyOutsideTheRulesIsNoDataAndStoresNothing(string peer)
    {
        using var target = new LoopbackHttpServer(Login(Id, "Player"));
        using var service = new LoopbackHttpServer(Reply(peer, target.Url("/user/login/")));
        using var online = new OnlineHost(service.Url(""));

        Assert.Null(online.Login());
        Assert.False(PlayerPrefs.HasKey(VriskDef.PP_KEY_USER_ID));
        Assert.False(PlayerPrefs.HasKey(VriskDef.PP_KEY_USER_NAME));
        Assert.Empty(target.Received);
    }

    [Fact]
    public async Task AStoredIdOfAnotherFormIsNeverSentAndALoginReplacesIt()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.ActAs(new string('a', 100_001));

        // The stored id has the wrong form, so the call ends as null; the login then brings a
        // fresh id, with which the same call succeeds.
        Assert.Null(online.Register(GameType.Tile, 5f));
        var reply = online.Login()!;

        Assert.Equal(reply.userId, online.StoredId());
        Assert.Matches("^[0-9a-f]{32}$", online.StoredId());
        Assert.NotNull(online.Register(GameType.Tile, 5f));
    }

    /// <summary>
    /// Empty, 17 letters long, with a zero-width space, with a noncharacter, and a lone Hangul
    /// filler, which shows as blank.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ABCDEFGHIJKLMNOPQ")]
    [InlineData("Bob\u200B")]
    [InlineData("A\uFFFE")]
    [InlineData("\u3164")]
    public void ANameTheRulesRefuseIsNotSent(string name)
    {
        // The peer would accept the rename, so the null has to come from the client's own check.
        using var service = new LoopbackHttpServer(LoopbackReply.Text(200, $$"""{"command":0,"error":0,"userId":"{{Id}}","name":"x"}"""));
        using var online = new OnlineHost(service.Url(""));
        online.ActAs(Id);
        VriskUser.StoreName("Kept");

        Assert.Null(online.Run<RenameResponseModel>(done => VriskCall.Rename(name, done)));
        Assert.Empty(service.Received);
        Assert.Equal("Kept", online.StoredName());
    }

    [Fact]
    public async Task ARenameSendsAndStoresTheNameAsTheRulesLeaveIt()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();

        // The outer spaces go, and e with the combining accent U+0301 becomes the single character
        // U+00E9.
        var reply = online.Run<RenameResponseModel>(done => VriskCall.Rename("  Cafe\u0301 ", done))!;

        Assert.Equal(("Caf\u00E9", "Caf\u00E9"), (reply.name, online.StoredName()));
        Assert.Equal("Caf\u00E9", online.Login()!.name);
    }
}
