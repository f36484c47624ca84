using System.Collections;
using Engine;
using Engine.Hosting;
using Game.Online;
using Varnholt.Core;

namespace Game.Tests.Screens;

/// <summary>Results on the ranking service through the client's own calls: of the device's player, and of other players.</summary>
static class Players
{
    public static void Register(TestHost host, GameType game, float score)
    {
        RegisterRecordResponseModel? reply = null;
        Run(host, VriskCall.Register(game, score, r => reply = r));
        Assert.NotNull(reply);
    }

    /// <summary>A player of another device: logs in afresh, takes <paramref name="name"/>, registers; the device's player is put back.</summary>
    public static void RegisterAs(TestHost host, string name, GameType game, float score)
    {
        VriskUser.TryGetId(out var id);
        VriskUser.TryGetName(out var ownName);
        PlayerPrefs.DeleteKey(VriskDef.PP_KEY_USER_ID);
        LoginResponseModel? login = null;
        Run(host, VriskCall.Login(r => login = r));
        Assert.NotNull(login);
        RenameResponseModel? rename = null;
        Run(host, VriskCall.Rename(name, r => rename = r));
        Assert.NotNull(rename);
        Register(host, game, score);
        VriskUser.StoreId(id);
        VriskUser.StoreName(ownName);
    }

    public static void Run(TestHost host, IEnumerator routine)
    {
        var done = false;
        V.StartCoroutine(() => Then(routine, () => done = true));
        host.StepUntil(() => done, GameHost<SceneDomain>.NetworkFrames);
    }

    static IEnumerator Then(IEnumerator routine, Action then)
    {
        yield return routine;
        then();
    }
}
