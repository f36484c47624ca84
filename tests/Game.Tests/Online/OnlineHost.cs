using System.Collections;
using Engine;
using Engine.Hosting;
using Game.Online;
using Varnholt.Core;

namespace Game.Tests.Online;

/// <summary>The boot component and the resources module in a first scene, with the client pointed at <paramref name="url"/>.</summary>
sealed class OnlineHost : IDisposable
{
    // Enough frames for a loopback round trip or a short time-out; the host steps them without waiting.
    const int MaxFrames = 5_000_000;

    public OnlineHost(string url)
    {
        Host = new TestHost(_ =>
        {
            KernelSettings.WithoutStartups();
            var boot = new GameObject("Boot").AddComponent<VBehaviour>();
            var stashel = new GameObject("Stashel");
            stashel.AddComponent<StashelBehaviour>();
            boot.GoArrEssential = [stashel];
        });
        Host.StepUntil(() => V.Domain<Stashel>()?.HasGear<GLoad>() == true, maxFrames: 10);
        VriskDef.URL = url;
    }

    public TestHost Host { get; }

    /// <summary>Runs a routine on the hub to its end.</summary>
    public void RunToEnd(IEnumerator routine)
    {
        var done = false;
        V.StartCoroutine(() => Then(routine, () => done = true));
        Host.StepUntil(() => done, MaxFrames);
    }

    /// <summary>Runs a call on the hub until it has handed over its reply.</summary>
    public T? Run<T>(Func<Action<T?>, IEnumerator> call)
        where T : class
    {
        T? reply = null;
        RunToEnd(call(r => reply = r));
        return reply;
    }

    /// <summary>Starts every routine in this frame, then steps until all have ended.</summary>
    public void RunTogether(params IEnumerator[] routines)
    {
        var pending = routines.Length;
        foreach (var routine in routines)
            V.StartCoroutine(() => Then(routine, () => pending--));
        Host.StepUntil(() => pending == 0, MaxFrames);
    }

    public LoginResponseModel? Login() => Run<LoginResponseModel>(done => VriskCall.Login(done));

    /// <summary>Through the gear every game scene carries; any domain can carry it, the resources module's is at hand.</summary>
    public RegisterRecordResponseModel? Register(GameType game, float score)
    {
        var domain = V.Domain<Stashel>()!;
        if (!domain.HasGear<RegisterScore>())
            domain.AddGear<RegisterScore>();
        var gear = domain.Gear<RegisterScore>()!;
        RunToEnd(gear.Register(game, score));
        return gear.RegisterRecordResponseModel;
    }

    public string StoredId() => VriskUser.TryGetId(out var id) ? id : throw new InvalidOperationException("No id is stored.");

    public string StoredName() => VriskUser.TryGetName(out var name) ? name : throw new InvalidOperationException("No name is stored.");

    /// <summary>Another device: nothing stored, as after a fresh install.</summary>
    public void FreshInstall() => PlayerPrefs.DeleteAll();

    /// <summary>The device of an earlier user, with that user's id stored.</summary>
    public void ActAs(string userId)
    {
        PlayerPrefs.DeleteAll();
        VriskUser.StoreId(userId);
    }

    static IEnumerator Then(IEnumerator routine, Action then)
    {
        yield return routine;
        then();
    }

    public void Dispose()
    {
        try
        {
            Host.AssertNoErrors();
        }
        finally
        {
            Host.Dispose();
        }
    }
}
