using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Online;
using Game.Scenes;
using Game.Tests.Arrows;
using Varnholt.Core;

namespace Game.Tests;

/// <summary>
/// The game's first scene booted, then a game's experience requested and stepped until its count-down begins.
/// Records the game domain's state entries and every sound heard from the request on.
/// </summary>
class GameHost<T> : IDisposable
    where T : SceneDomain
{
    // Enough frames for a loopback round trip; the host steps them without waiting.
    public const int NetworkFrames = 5_000_000;

    readonly List<string> states = [];
    readonly Dictionary<string, int> lastEntry = [];
    readonly string statePrefix = typeof(T).Name + "State";

    /// <param name="url">
    /// The ranking service the boot logs in to; with none the boot finds nobody at its address, goes on offline
    /// after its retries, and the game has no user to register.
    /// </param>
    public GameHost(GameType game, string? url = null)
    {
        Host = new TestHost(FirstScene.NAME, FirstScene.Register);
        Engine.Audio.AudioBackend.Current = Sounds;
        VriskDef.URL = url ?? TestSupport.LoopbackHttpServer.RefusedUrl("");
        Host.StepUntil(SelectIsUp, NetworkFrames);
        UserId = VriskUser.TryGetId(out var id) ? id : null;
        Sounds.Events.Clear();
        V.Domain<Vistra>()!.Gear<GRequestExperience>()!.Request(VriskDef.COMPOSITION_GAMES[(int)game], 1, false);
        Host.StepUntil(() => V.Domain<T>() is not null, 120);
        Domain.ReactiveState.Subscribe(state =>
        {
            if (state is null)
                return;
            var name = state.GetType().Name.Replace(statePrefix, "");
            states.Add(name);
            lastEntry[name] = Time.FrameCount;
        });
        StepUntilIn("Await", 300);
    }

    /// <summary>The boot has switched to "Select" and the switch has ended.</summary>
    public static bool SelectIsUp() =>
        V.Domain<Vistra>() is { CurrentExperience.Name: "Select", ExperienceState: ExperienceState.Ready };

    /// <summary>Clip starts and stops, from the moment the game was requested.</summary>
    public HeardSounds Sounds { get; } = new();

    public TestHost Host { get; }

    public T Domain => V.Domain<T>()!;

    /// <summary>The states entered so far, by their last word: "Awake", "Ready", "Await", ...</summary>
    public IReadOnlyList<string> States => states;

    /// <summary>The user id stored after the boot's login; none offline.</summary>
    public string? UserId { get; private set; }

    /// <summary>The frame of the latest entry into the state named by its last word.</summary>
    public int EnteredAt(string state) => lastEntry[state];

    public bool In(string state) => Domain.CurrentState?.GetType().Name == statePrefix + state;

    public int StepUntilIn(string state, int maxFrames) => Host.StepUntil(() => In(state), maxFrames);

    /// <summary>Steps to the first frame of Play.</summary>
    public int StepToPlay() => StepUntilIn("Play", 400);

    /// <summary>Where the game camera shows a world point, in screen pixels.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var camera = Camera.Main!;
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Press in one frame, lift in the next: the press is judged in the first.</summary>
    public void Tap(Vector3 world) => TapScreen(ScreenPoint(world));

    public void TapScreen(Vector2 screen) => Host.Tap(screen);

    public void Dispose() => Host.DisposeChecked();
}
