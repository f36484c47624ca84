/*
 * Checks what a login stores and when: a new id that later logins keep, the service's name over a
 * local edit, a replacement for an id that can't be deciphered, and a wait while the service is
 * still starting. Each test runs a client against its own ranking service and mostly reads the
 * result back from the stored values; the last one searches the log for the id.
 */
using Engine;
using Game.Online;
using Varnholt.Core;

namespace Game.Tests.Online;

public class LoginTests
{
    [Fact]
    public async Task FreshInstallGetsAnIdThatLaterLoginsKeep()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);

        var first = online.Login()!;
        var id = online.StoredId();
        var second = online.Login()!;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal((id, id, id), (first.userId, second.userId, online.StoredId()));
        // Comparing with a fresh encryption works only while the same text gives the same cipher
        // text.
        Assert.Equal(TDES.Encrypt(id), PlayerPrefs.GetString(VriskDef.PP_KEY_USER_ID));
        Assert.Equal(TDES.Encrypt("Player"), PlayerPrefs.GetString(VriskDef.PP_KEY_USER_NAME));
    }

    [Fact]
    public async Task ACallMadeWhileTheServiceStartsWaitsForItAndGoesToTheAddressItEndsWith()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost("http://127.0.0.1:1");
        var starting = new TaskCompletionSource();
        VriskCall.ServiceStarting = starting.Task;
        LoginResponseModel? reply = null;
        var done = false;
        // The flag is set apart from the reply, so a null reply also ends the wait and fails
        // below.
        V.StartCoroutine(() => VriskCall.Login(r => (reply, done) = (r, true)));

        online.Host.Step(100);
        Assert.False(done);
        // The address has to change before the task completes, because the waiting call goes on
        // with the one it finds then.
        VriskDef.URL = service.Url;
        starting.SetResult();
        online.Host.StepUntil(() => done, 5_000_000);

        Assert.NotNull(reply);
        Assert.Equal(reply.userId, online.StoredId());
    }

    [Fact]
    public async Task EveryLoginStoresTheServiceName()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();
        online.Run<RenameResponseModel>(done => VriskCall.Rename("ゆうしゃ", done));

        VriskUser.StoreName("edited on this device");
        online.Login();

        Assert.Equal("ゆうしゃ", online.StoredName());
    }

    /// <summary>
    /// The first value isn't Base64 at all; the second is, but gives no id.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAA=")]
    public async Task AStoredIdThatDoesNotDecipherIsReplacedByANewUser(string damaged)
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        PlayerPrefs.SetString(VriskDef.PP_KEY_USER_ID, damaged);

        var reply = online.Login()!;

        Assert.Equal(reply.userId, online.StoredId());
    }

    [Fact]
    public async Task TheUserIdNeverReachesTheLog()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        var lines = new List<string>();
        Engine.Debug.LogEnabled = true;
        Engine.Debug.Written += (_, line) => lines.Add(line);

        online.Login();
        online.Register(GameType.Arrows, 3f);
        online.Run<GetRecordResponseModel>(VriskCall.GetRecords);
        online.Run<RenameResponseModel>(done => VriskCall.Rename("ゆうしゃ", done));
        online.Login();

        // Without a single line the search below would pass with nothing checked.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, line => line.Contains(online.StoredId()));
    }
}
