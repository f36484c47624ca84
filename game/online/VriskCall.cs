using System.Collections;
using Engine;
using Engine.Json;
using Ranking.Rules;
using Varnholt.Core;

namespace Game.Online;

/// <summary>
/// The five calls of the ranking service. Each is a routine that posts one model through the
/// resources module and hands on the reply, or none ("no data") when no usable reply came: no
/// connection, the transport's time-out, a body that is not the reply model, a refusal, or no stored
/// user id to send. Only ids and names the service's own rules accept are sent or stored.
/// </summary>
public static class VriskCall
{
    public const string PATH_LOGIN = "/user/login/";
    public const string PATH_REGISTER = "/ranking/register/";
    public const string PATH_GET_RECORDS = "/ranking/get/";
    public const string PATH_TOP_RANKS = "/ranking/top/";
    public const string PATH_RENAME = "/user/rename/";

    static int writeCount;

    static VriskCall() => World.AddResetHook(() =>
    {
        writeCount = 0;
        ServiceStarting = null;
    });

    /// <summary>The start of the service the calls go to, set while it may still be under way: calls wait for it, then take <see cref="VriskDef.URL"/>.</summary>
    public static Task? ServiceStarting { get; set; }

    /// <summary>
    /// A fresh install keeps the id the service gives it; the service's name is stored at every login. A
    /// stored id the service would refuse is dropped for a fresh one.
    /// </summary>
    public static IEnumerator Login(Action<LoginResponseModel?>? done = null)
    {
        var hasId = VriskUser.TryGetId(out var id);
        LoginResponseModel? reply = null;
        // With an id stored the reply's id is never used, so a reply without one still brings the name;
        // without, only an id of the service's own form is kept.
        yield return Post<LoginResponseModel>(PATH_LOGIN, Key.Shared, new LoginRequestModel(id), Release.AtOnce,
            r => r.name is { } name && PlayerName.Accept(name) == name && (hasId || UserIdForm.IsWellFormed(r.userId)), r => reply = r);
        if (reply is not null)
        {
            if (!hasId)
                VriskUser.StoreId(reply.userId!);
            VriskUser.StoreName(reply.name!);
        }

        done?.Invoke(reply);
    }

    public static IEnumerator Register(GameType gameType, float score, Action<RegisterRecordResponseModel?> done)
    {
        if (!VriskUser.TryGetId(out var id))
        {
            done(null);
            yield break;
        }

        yield return Post(PATH_REGISTER, Key.Write, new RegisterRecordRequestModel(id, gameType, score), Release.AtOnce,
            reply => reply.records is not null, done);
    }

    /// <summary>The reply stays registered under its address, so the next get records is answered from it until that is unloaded.</summary>
    public static IEnumerator GetRecords(Action<GetRecordResponseModel?> done)
    {
        if (!VriskUser.TryGetId(out var id))
        {
            done(null);
            yield break;
        }

        yield return Post(PATH_GET_RECORDS, Key.Shared, new GetRecordRequestModel(id), Release.Never,
            reply => reply.records is not null, done);
    }

    public static IEnumerator TopRanks(Action<RankingResponseModel?> done) =>
        Post(PATH_TOP_RANKS, Key.Shared, new RankingRequestModel(), Release.AtOnce, reply => reply.ranks is not null, done);

    /// <summary>
    /// Sends the name as the name rules leave it (trimmed, composed), and stores that once the service
    /// has taken it; a name the rules refuse is not sent.
    /// </summary>
    public static IEnumerator Rename(string name, Action<RenameResponseModel?>? done = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        RenameResponseModel? reply = null;
        if (VriskUser.TryGetId(out var id) && PlayerName.Accept(name) is { } accepted)
        {
            yield return Post<RenameResponseModel>(PATH_RENAME, Key.Write, new RenameRequestModel(id, accepted), Release.AtOnce,
                r => r.name is { Length: > 0 }, r => reply = r);
            if (reply is not null)
                VriskUser.StoreName(accepted);
        }
        done?.Invoke(reply);
    }

    enum Release
    {
        AtOnce,
        Never,
    }

    enum Key
    {
        Shared,
        Write,
    }

    static string SharedKey(string path) => VriskDef.URL + path;

    // The fragment keeps each write on a handle of its own and never goes out with the request.
    static string WriteKey(string path) => $"{VriskDef.URL}{path}#{++writeCount}";

    static IEnumerator Post<TReply>(string path, Key key, BaseModel request, Release release, Func<TReply, bool> usable, Action<TReply?> done)
        where TReply : BaseModel
    {
        // The address is the started service's.
        if (ServiceStarting is { IsCompleted: false } starting)
            yield return new WaitUntil(() => starting.IsCompleted);
        var load = V.Domain<Stashel>()?.Gear<GLoad>()
            ?? throw new InvalidOperationException("The resources module is not working.");
        var handle = load.Load(key == Key.Write ? WriteKey(path) : SharedKey(path), new NetworkPostJsonLoader<TReply>(JsonMapper.ToJson(request)));
        // Unloaded: a call sharing this handle released it first.
        yield return new WaitUntil(() => handle.CurrentResourceState is ResourceState.Ready or ResourceState.Unloaded);
        var reply = handle.Value is { } value && usable(value) ? value : null;
        // A handle kept without a usable reply would answer every later call with nothing.
        if (release == Release.AtOnce || reply is null)
            handle.Dispose();
        done(reply);
    }
}
