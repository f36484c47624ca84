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

    /// <param name="url">The ranking service to log in to before the game starts; none plays offline, with no user to register.</param>
    public GameHost(GameType game, string? url = null)
    {
        Host = new TestHost(FirstScene.NAME, FirstScene.Register);
        Engine.Audio.AudioBackend.Current = Sounds;
        var screens = V.Domain<Vistra>()!;
        Host.StepUntil(() => screens.CurrentExperience?.Name == "Boot" && screens.ExperienceState == ExperienceState.Ready, 120);
        if (url is not null)
            LogIn(url);
        screens.Gear<GRequestExperience>()!.Request(VriskDef.COMPOSITION_GAMES[(int)game], 1, false);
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

    /// <summary>Clip starts and stops, from the moment the game was requested.</summary>
    public HeardSounds Sounds { get; } = new();

    public TestHost Host { get; }

    public T Domain => V.Domain<T>()!;

    /// <summary>The states entered so far, by their last word: "Awake", "Ready", "Await", ...</summary>
    public IReadOnlyList<string> States => states;

    /// <summary>The user the service gave at the login.</summary>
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

    public void TapScreen(Vector2 screen)
    {
        Host.MouseDown(screen);
        Host.Step();
        Host.MouseUp(screen);
        Host.Step();
    }

    void LogIn(string url)
    {
        VriskDef.URL = url;
        LoginResponseModel? reply = null;
        var done = false;
        V.StartCoroutine(() => VriskCall.Login(r => (reply, done) = (r, true)));
        Host.StepUntil(() => done, NetworkFrames);
        UserId = reply?.userId ?? throw new InvalidOperationException("The ranking service gave no login.");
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
