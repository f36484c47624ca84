using Engine;
using Engine.Hosting;
using Game.Boot;
using Game.Online;
using Game.Scenes;
using Varnholt.Core;
using Varnholt.Services.Ads;

namespace Game.Tests.Boot;

/// <summary>
/// The game started from its first scene against the ranking service at <c>url</c>, stepped frame by frame to
/// "Select" while it writes down, at the frame it happens, each step of the boot scene that a test asks about.
/// </summary>
sealed class BootHost : IDisposable
{
    readonly List<(int Frame, string Step)> trace = [];

    /// <param name="fadeOutOfBoot">The "Boot" switch gets the fading curtain, so it ends 0.3 s after the boot scene is ready.</param>
    public BootHost(string url, bool fadeOutOfBoot = false, Action? beforeStart = null)
    {
        Host = new TestHost(FirstScene.NAME, () =>
        {
            FirstScene.Register();
            if (fadeOutOfBoot)
            {
                var file = Resources.Load<VistraSettings>(VistraStateAwake.SETTINGS_PATH)!;
                file.PrArrTransition = [GameAssets.TRANSITION_FADE_PATH, GameAssets.TRANSITION_FADE_PATH];
                Resources.Register(VistraStateAwake.SETTINGS_PATH, () => file);
            }
        });
        VriskDef.URL = url;
        beforeStart?.Invoke();
    }

    public TestHost Host { get; }

    /// <summary>The boot scene's domain, once seen; it stays here after the scene has gone.</summary>
    public SceneBoot? Domain { get; private set; }

    /// <summary>What happened, in frame order: "modules started", "Awake", "Boot loaded", "Ready", "Work", "Select requested", "Destroy", "Select up".</summary>
    public IReadOnlyList<(int Frame, string Step)> Trace => trace;

    public int FrameOf(string step) => trace.First(t => t.Step == step).Frame;

    public int Count(string step) => trace.Count(t => t.Step == step);

    /// <summary>Steps until "Select" is up; <paramref name="eachFrame"/> looks at every frame on the way.</summary>
    public void StepToSelect(Action? eachFrame = null)
    {
        string? bootState = null;
        Host.StepUntil(() =>
        {
            eachFrame?.Invoke();
            var screens = V.Domain<Vistra>();
            Domain = V.Domain<SceneBoot>() ?? Domain;
            var state = V.Domain<SceneBoot>()?.CurrentState?.GetType().Name.Replace("SceneBootState", "");
            if (state is not null && state != bootState)
                Add(state);
            bootState = state;
            if (RequiredModules() is { Length: > 0 } modules && modules.All(m => m.CurrentBehaviourState >= BehaviourState.Start))
                AddOnce("modules started");
            if (screens is { CurrentExperience.Name: "Boot", ExperienceState: ExperienceState.Loaded })
                AddOnce("Boot loaded");
            if (screens?.NextExperience?.Name == "Select")
                AddOnce("Select requested");
            return GameHost<SceneBoot>.SelectIsUp();
        }, GameHost<SceneBoot>.NetworkFrames);
        Add("Select up");
    }

    /// <summary>The boot component's required modules as lifecycle components.</summary>
    public static BaseBehaviour[] RequiredModules() =>
        VBehaviour.I is { } boot ? [.. boot.ObjectBehaviourArrRequired.OfType<BaseBehaviour>()] : [];

    public static Ads AdsDomain => V.Domain<Ads>()!;

    void Add(string step) => trace.Add((Time.FrameCount, step));

    void AddOnce(string step)
    {
        if (Count(step) == 0)
            Add(step);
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
