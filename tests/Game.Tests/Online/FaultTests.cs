/*
 * Checks that a call to the ranking service ends as null, with the stored id and name untouched,
 * when no id is stored, when the peer refuses, stays silent or answers with something unusable, or
 * when the write itself is refused. Call turns a name from the theory data into the request, and
 * Reply turns a peer kind into the answer a loopback server gives. The last tests run against a
 * started ranking service, one of them with overlapping writes.
 */
using Engine;
using Engine.Networking;
using Game.Online;
using TestSupport;
using Varnholt.Core;

namespace Game.Tests.Online;

public class FaultTests
{
    const string Id = "0123456789abcdef0123456789abcdef";

    public static TheoryData<string> Calls => ["register", "get records", "rename"];

    /// <summary>
    /// Returns object so that one null check fits the differing reply types; an unknown name throws
    /// instead of passing as no data.
    /// </summary>
    static object? Call(OnlineHost online, string call) => call switch
    {
        "register" => online.Register(GameType.Arrows, 5f),
        "get records" => online.Run<GetRecordResponseModel>(VriskCall.GetRecords),
        "top ranks" => online.Run<RankingResponseModel>(VriskCall.TopRanks),
        "rename" => online.Run<RenameResponseModel>(done => VriskCall.Rename("ゆうしゃ", done)),
        "login" => online.Login(),
        _ => throw new ArgumentOutOfRangeException(nameof(call)),
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void WithoutAStoredIdACallEndsAsNoDataAndSendsNothing(string call)
    {
        // This peer would answer, so its empty list of requests shows that the call stopped before
        // sending.
        using var peer = new LoopbackHttpServer(LoopbackReply.Text(200, "{}"));
        using var online = new OnlineHost(peer.Url(""));

        Assert.Null(Call(online, call));
        Assert.Empty(peer.Received);
        Assert.False(PlayerPrefs.HasKey(VriskDef.PP_KEY_USER_NAME));
    }

    public static TheoryData<string, string> Unusable => new()
    {
        { "login", "refused" }, { "login", "silent" }, { "login", "not JSON" }, { "login", "error without body" }, { "login", "refusal" },
        { "register", "silent" }, { "register", "not JSON" },
        { "get records", "silent" }, { "get records", "refusal" },
        { "top ranks", "silent" }, { "top ranks", "not JSON" },
        { "rename", "silent" }, { "rename", "refusal" },
    };

    /// <summary>
    /// Null leaves the request unanswered until the client's timeout; "refused" has no case, as the
    /// test then uses an address that refuses the connection.
    /// </summary>
    static LoopbackReply? Reply(string peer) => peer switch
    {
        "silent" => null,
        "not JSON" => LoopbackReply.Text(200, "<html>busy</html>"),
        "error without body" => new LoopbackReply(500),
        "refusal" => LoopbackReply.Text(404, """{"command":0,"error":2}"""),
        _ => throw new ArgumentOutOfRangeException(nameof(peer)),
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AReplyThatIsMissingOrUnusableEndsAsNoDataAndStoresNothing(string call, string kind)
    {
        using var peer = new LoopbackHttpServer(_ => Reply(kind));
        using var online = new OnlineHost(kind == "refused" ? LoopbackHttpServer.RefusedUrl("") : peer.Url(""));
        // Shortens the wait for the silent peer to a tenth of a second.
        WebRequest.DefaultTimeout = TimeSpan.FromMilliseconds(100);
        // The other calls need a stored id to get as far as sending; login starts without one, so
        // that a wrongly stored id would show.
        if (call != "login")
            VriskUser.StoreId(Id);
        VriskUser.StoreName("before");

        Assert.Null(Call(online, call));
        Assert.Equal(call == "login" ? "" : TDES.Encrypt(Id), PlayerPrefs.GetString(VriskDef.PP_KEY_USER_ID));
        Assert.Equal("before", online.StoredName());
        // Nothing is kept that would answer the next call with the same nothing.
        Assert.Empty(V.Domain<Stashel>()!.RHandlerDict);
    }

    [Theory]
    [InlineData(true, "ゆうしゃ")]
    [InlineData(false, "before")]
    public void ALoginReplyWithoutAnIdStillBringsTheNameWhenAnIdIsStored(bool idStored, string storedName)
    {
        // With an id stored the reply counts and its name replaces the old one; without one the
        // login has no user, so it yields null and keeps "before".
        using var peer = new LoopbackHttpServer(LoopbackReply.Text(200, """{"command":0,"error":0,"userId":"","name":"ゆうしゃ"}"""));
        using var online = new OnlineHost(peer.Url(""));
        if (idStored)
            VriskUser.StoreId(Id);
        VriskUser.StoreName("before");

        Assert.Equal(idStored, online.Login() is not null);
        Assert.Equal(storedName, online.StoredName());
        Assert.Equal(idStored ? TDES.Encrypt(Id) : "", PlayerPrefs.GetString(VriskDef.PP_KEY_USER_ID));
    }

    [Fact]
    public async Task OverlappingWritesToOneAddressEachSendTheirOwnBody()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();
        var (alpha, beta) = (default(RenameResponseModel), default(RenameResponseModel));
        var (arrows, beat) = (new RegisterScore(), new RegisterScore());

        online.RunTogether(
            VriskCall.Rename("Alpha", r => alpha = r),
            VriskCall.Rename("Beta", r => beta = r),
            arrows.Register(GameType.Arrows, 5f),
            beat.Register(GameType.Beat, 7f));

        Assert.Equal(("Alpha", "Beta"), (alpha!.name, beta!.name));
        // The records name games by number, 1 for Arrows and 4 for Beat; a mixed-up body would
        // show the other pair.
        Assert.All(arrows.RegisterRecordResponseModel!.records!, r => Assert.Equal((1, 5f), (r.gameType, r.score)));
        Assert.All(beat.RegisterRecordResponseModel!.records!, r => Assert.Equal((4, 7f), (r.gameType, r.score)));
    }

    [Fact]
    public async Task ARefusedWriteIsNotTakenForDone()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();
        // An accepted score comes first: the user can register, so the null below comes from the
        // NaN and not from the user.
        online.Register(GameType.Flash, 2f);

        var rename = online.Run<RenameResponseModel>(done => VriskCall.Rename(" \t ", done));
        var register = online.Register(GameType.Flash, float.NaN);

        Assert.Null(rename);
        Assert.Equal("Player", online.StoredName());
        Assert.Null(register);
    }
}
