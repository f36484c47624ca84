using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Arrows;
using Game.Online;
using Game.Scenes;
using Varnholt.Core;
using Varnholt.Input;

namespace Game.Tests.Arrows;

/// <summary>
/// The game's first scene booted to its Boot experience, then the "GameArrows" experience requested
/// and stepped until the count-down begins. Swipes are mouse drags, one frame per step.
/// </summary>
sealed class ArrowsHost : IDisposable
{
    readonly List<string> states = [];
    readonly Dictionary<string, int> lastEntry = [];

    /// <param name="url">The ranking service to log in to before the game starts; none plays offline, with no user to register.</param>
    public ArrowsHost(string? url = null)
    {
        Host = new TestHost(FirstScene.NAME, FirstScene.Register);
        Engine.Audio.AudioBackend.Current = Sounds;
        var screens = V.Domain<Vistra>()!;
        Host.StepUntil(() => screens.CurrentExperience?.Name == "Boot" && screens.ExperienceState == ExperienceState.Ready, 120);
        if (url is not null)
            LogIn(url);
        screens.Gear<GRequestExperience>()!.Request(VriskDef.COMPOSITION_GAMES[(int)GameType.Arrows], 1, false);
        Host.StepUntil(() => V.Domain<SceneArrows>() is not null, 120);
        Domain.ReactiveState.Subscribe(state =>
        {
            if (state is null)
                return;
            var name = state.GetType().Name.Replace("SceneArrowsState", "");
            states.Add(name);
            lastEntry[name] = Time.FrameCount;
        });
        Host.StepUntil(() => Domain.EqualsCurrentState<SceneArrowsStateAwait>(), 300);
    }

    /// <summary>Clip starts and stops, from the moment the game was requested.</summary>
    public HeardSounds Sounds { get; } = new();

    public TestHost Host { get; }

    public SceneArrows Domain => V.Domain<SceneArrows>()!;

    /// <summary>The states entered so far, by their last word: "Awake", "Ready", "Await", ...</summary>
    public IReadOnlyList<string> States => states;

    /// <summary>The frame of the latest entry into the state named by its last word.</summary>
    public int EnteredAt(string state) => lastEntry[state];

    public static Vector2 Centre => new(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f);

    /// <summary>Steps to the first frame of Play.</summary>
    public int StepToPlay() => Host.StepUntil(() => Domain.EqualsCurrentState<SceneArrowsStatePlay>(), 400);

    /// <summary>Press, move half-way, lift: three frames; the gesture's end is seen in the third.</summary>
    public void Swipe(Vector2 delta, Vector2? from = null)
    {
        var start = from ?? Centre;
        Host.MouseDown(start);
        Host.Step();
        Host.MouseMove(start + delta / 2f);
        Host.Step();
        Host.MouseUp(start + delta);
        Host.Step();
    }

    /// <summary>A swipe the way the current arrow points.</summary>
    public void SwipeCorrect(float length = 200f) => Swipe(VriskDef.ARROWS_DIRECTIONS[Domain.DirectionIndex] * length);

    /// <summary>A swipe against the current arrow.</summary>
    public void SwipeWrong(float length = 200f) => Swipe(-VriskDef.ARROWS_DIRECTIONS[Domain.DirectionIndex] * length);

    public void StepUntilUnlocked() => Host.StepUntil(() => !Domain.IsAnimationLock, 60);

    void LogIn(string url)
    {
        VriskDef.URL = url;
        LoginResponseModel? reply = null;
        var done = false;
        V.StartCoroutine(() => VriskCall.Login(r => (reply, done) = (r, true)));
        // Loopback replies come within real milliseconds; the frames run without waiting for them.
        Host.StepUntil(() => done, 5_000_000);
        UserId = reply?.userId ?? throw new InvalidOperationException("The ranking service gave no login.");
    }

    /// <summary>The user the service gave at the login.</summary>
    public string? UserId { get; private set; }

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
