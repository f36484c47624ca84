/*
 * Runs the game from its first scene to Select and checks what the boot does on the way: seeding
 * the random generator, logging in, preparing the ads and moving on. BootHost steps the frames and
 * records when each step happened, and the tests compare those frame numbers. Each test picks the
 * peer behind the login: a ranking service, a loopback server with scripted replies, or an address
 * that refuses connections. Outcomes are read from PlayerPrefs, the ads domain and the scripted
 * ads SDK.
 */
using Engine;
using Game.Boot;
using Game.Online;
using Game.Tests.Online;
using TestSupport;
using Varnholt.Core;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;

namespace Game.Tests.Boot;

public class BootSceneTests
{
    const string StoredId = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Evaluated at each use, so it gives the SDK that is current then; the cast throws if that is
    /// not the scripted one.
    /// </summary>
    static ScriptedAdsSdk Sdk => (ScriptedAdsSdk)AdsSdk.Current;

    [Fact]
    public async Task TheBootLogsInPreparesTheAdsAndRequestsSelectOnlyOnceTheBootSwitchHasEnded()
    {
        await using var service = await RankingService.StartAsync();
        // The count starts at 5 so that the 0 found later proves the boot reset it.
        using var boot = new BootHost(service.Url, fadeOutOfBoot: true, () => PlayerPrefs.SetInt(VriskDef.PP_KEY_ADS_COUNT, 5));
        var splash = V.Domain<Vistra>()?.ImageSplash;

        boot.StepToSelect(() =>
        {
            // The login comes only after every required module has started.
            if (PlayerPrefs.HasKey(VriskDef.PP_KEY_USER_ID))
                Assert.All(BootHost.RequiredModules(), m => Assert.True(m.CurrentBehaviourState >= BehaviourState.Start));
        });

        var at = boot.FrameOf;
        Assert.True(at("modules started") <= at("Ready"));
        // The scene is ready, and so "Boot" loaded, only after the login.
        Assert.True(at("Awake") < at("Ready"));
        Assert.InRange(at("Boot loaded"), at("Ready"), at("Ready") + 1);
        // The scene started working while the 0.3 s fade out of "Boot" still ran; the request waited for its end.
        var fadedOut = at("Boot loaded") + 18;
        // The fade's 0.3 s are 18 frames at 60 a second. With "Boot" loaded at frame 100 it ends
        // at 118, so Work must come by 117 and the request between 118 and 120.
        Assert.InRange(at("Work"), at("Ready") + 1, fadedOut - 1);
        Assert.InRange(at("Select requested"), fadedOut, fadedOut + 2);
        Assert.Equal(7, BootHost.RequiredModules().Length);
        Assert.Equal(0, PlayerPrefs.GetInt(VriskDef.PP_KEY_ADS_COUNT));
        Assert.True(VriskUser.TryGetId(out var id));
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal("Player", VriskUser.TryGetName(out var name) ? name : null);
        Assert.True(V.Domain<Vistra>()!.ImageSplash.IsDestroyed);
        Assert.False(V.HasDomain<SceneBoot>());
        // The domain is no longer registered, so its last state is read through the reference that
        // BootHost kept.
        Assert.IsType<SceneBootStateDestroy>(boot.Domain!.CurrentState);
    }

    [Fact]
    public async Task TheReadyStateLoadsTheInterstitialAndCreatesTheSevenHiddenRectanglesOfTheRotation()
    {
        await using var service = await RankingService.StartAsync();
        using var boot = new BootHost(service.Url);
        boot.StepToSelect();

        var ads = BootHost.AdsDomain;
        Assert.True(ads.HasGear<GInterstitialHelper>());
        Assert.Contains(ads.Gear<IGInterstitial>()!.AdStateCurrent, new[] { AdState.Loading, AdState.Ready });
        var rotation = ads.Gear<TrapRectangleManager>()!;
        // Every third show is a trap turn, with one trap and six normal rectangles; a ShowCount of
        // 0 means that the boot has shown none.
        Assert.Equal((3, 1, 6, 0), (rotation.TrapInterval, rotation.NumRectangleTraps, rotation.NumRectangleNormals, rotation.ShowCount));
        var rectangles = Sdk.BannerViews.Where(v => v.Size == AdSize.MediumRectangle).ToArray();
        // The single trap rectangle is listed first, at the centre, then the six normal ones at
        // the bottom; the order is part of the check.
        Assert.Equal([AdPosition.Center, .. Enumerable.Repeat(AdPosition.Bottom, 6)], rectangles.Select(v => v.Position));
        Assert.All(rectangles, v => Assert.Equal(["LoadAd", "Hide"], v.Calls));
        Assert.All(rectangles, v => Assert.False(v.IsVisible));
        // Entered on the ads domain, not registered there.
        Assert.False(ads.HasGear<IGRectangle>() && rotation.RectangleNormals.Contains(ads.Gear<IGRectangle>()!));
    }

    public static TheoryData<string> DeadPeers => ["no server", "not JSON", "error reply", "reply without an id"];

    /// <summary>
    /// "no server" has no arm: that case boots against a refusing address, so this handler is not
    /// asked.
    /// </summary>
    static LoopbackReply? Reply(string peer) => peer switch
    {
        "not JSON" => LoopbackReply.Text(200, "<html>busy</html>"),
        "error reply" => LoopbackReply.Text(500, """{"command":0,"error":1}"""),
        "reply without an id" => LoopbackReply.Text(200, """{"command":0,"error":0,"userId":"","name":"Player"}"""),
        _ => throw new ArgumentOutOfRangeException(nameof(peer)),
    };

    [Theory]
    [MemberData(nameof(DeadPeers))]
    public void WithoutAUsableLoginTheBootTriesThreeTimesThenGoesOnOfflineWithNothingStored(string peer)
    {
        using var server = new LoopbackHttpServer(_ => Reply(peer));
        using var boot = new BootHost(peer == "no server" ? LoopbackHttpServer.RefusedUrl("") : server.Url(""));
        var startedAt = 0f;

        boot.StepToSelect(() =>
        {
            // Takes the time in the first frame that has a boot scene; 0 stands for "not taken
            // yet".
            if (startedAt == 0f && V.Domain<SceneBoot>() is not null)
                startedAt = Time.UnscaledTime;
        });

        // Each attempt sends one request, so three arrive; with the refusing address there is
        // nothing to count.
        if (peer != "no server")
            Assert.Equal(3, server.Received.Length);
        // Two waits of a second each between the three attempts.
        Assert.True(Time.UnscaledTime - startedAt >= 2f * GLoginToServer.LOGIN_RETRY_WAIT);
        Assert.True(boot.FrameOf("Work") > boot.FrameOf("Ready"));
        Assert.True(boot.FrameOf("Select requested") >= boot.FrameOf("Work"));
        Assert.False(PlayerPrefs.HasKey(VriskDef.PP_KEY_USER_ID));
        Assert.False(PlayerPrefs.HasKey(VriskDef.PP_KEY_USER_NAME));
    }

    [Fact]
    public void OfflineTheStoredIdIsKeptAndResultsEndAsNoData()
    {
        using var boot = new BootHost(LoopbackHttpServer.RefusedUrl(""), beforeStart: () => VriskUser.StoreId(StoredId));
        boot.StepToSelect();

        // Compares encrypted text, so it relies on Encrypt giving the same output for the same id.
        Assert.Equal(TDES.Encrypt(StoredId), PlayerPrefs.GetString(VriskDef.PP_KEY_USER_ID));
        var register = new RegisterScore();
        var done = false;
        V.StartCoroutine(() => Then(register.Register(GameType.Tile, 9f), () => done = true));
        boot.Host.StepUntil(() => done, GameHost<SceneBoot>.NetworkFrames);
        // With no reply to read, the response model stays null; that is how a caller sees that
        // there is no data.
        Assert.Null(register.RegisterRecordResponseModel);
    }

    [Fact]
    public void ALoginRefusedOnceIsAnsweredAtTheSecondAttempt()
    {
        var requests = 0;
        // The counter is raised atomically, so it stays right even if requests are handled on
        // several threads: the first gets a 500, later ones the login reply.
        using var server = new LoopbackHttpServer(_ => Interlocked.Increment(ref requests) == 1
            ? new LoopbackReply(500)
            : LoopbackReply.Text(200, $$"""{"command":0,"error":0,"userId":"{{StoredId}}","name":"ゆうしゃ"}"""));
        using var boot = new BootHost(server.Url(""));

        boot.StepToSelect();

        // Select then asks for the player's records at the same address.
        Assert.Equal(2, server.Received.Count(r => r.Path.EndsWith(VriskCall.PATH_LOGIN)));
        Assert.Equal(StoredId, VriskUser.TryGetId(out var id) ? id : null);
        Assert.Equal("ゆうしゃ", VriskUser.TryGetName(out var name) ? name : null);
    }

    [Theory]
    [InlineData(638_700_000_000_000_000L)]
    [InlineData(1L)]
    [InlineData(long.MaxValue)]
    public void TheSeedIsTheLowThirtyTwoBitsOfTheTicks(long ticks)
    {
        // Adding 2^32 leaves the low 32 bits alone, so the seed must not change. For long.MaxValue
        // the sum wraps round, hence unchecked.
        var higher = unchecked(ticks + (1L << 32));
        Assert.Equal(SceneBootStateAwake.Seed(ticks), SceneBootStateAwake.Seed(higher));
        Assert.NotEqual(SceneBootStateAwake.Seed(ticks), SceneBootStateAwake.Seed(ticks - 1));
    }

    [Fact]
    public void TheBootSeedsTheGeneratorFromTheUtcClockAtItsAwake()
    {
        using var boot = new BootHost(LoopbackHttpServer.RefusedUrl(""));
        long before, after;
        // The clock is read around each step, so when the loop ends the boot's Awake lies between
        // the last before and after.
        do
        {
            before = DateTime.UtcNow.Ticks;
            boot.Host.Step();
            after = DateTime.UtcNow.Ticks;
        }
        while (V.Domain<SceneBoot>() is null);
        // Drawn before any further step, because the check needs the first number that follows the
        // seeding.
        var drawn = Engine.Random.Range(0, int.MaxValue);

        // A tick is 100 ns, so a step of 2 ms gives about 20,000 candidate seeds, and one of them
        // must reproduce the draw. This relies on the engine's generator drawing as System.Random
        // does.
        Assert.Contains(drawn, EnumerateTicks(before, after).Select(t => new System.Random(SceneBootStateAwake.Seed(t)).Next(0, int.MaxValue)));
        boot.StepToSelect();
    }

    static IEnumerable<long> EnumerateTicks(long from, long to)
    {
        // Both ends are included, since the seed may have been taken at either tick.
        for (var t = from; t <= to; t++)
            yield return t;
    }

    /// <summary>
    /// Yielding the inner routine makes the coroutine wait for it, so the callback runs only after
    /// it has finished.
    /// </summary>
    static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action then)
    {
        yield return routine;
        then();
    }
}
