using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Online;
using Game.Scenes;
using Game.Tests.Arrows;
using TestSupport;
using Varnholt.Core;

namespace Game.Tests.Screens;

/// <summary>
/// The game from its first scene, booted to "Select" against the ranking service at <c>url</c> (or, with none, at
/// an address nobody answers), with the mouse on the screens' widgets.
/// </summary>
sealed class ScreenHost : IDisposable
{
    public ScreenHost(string? url = null)
    {
        Host = new TestHost(FirstScene.NAME, FirstScene.Register);
        Engine.Audio.AudioBackend.Current = Sounds;
        VriskDef.URL = url ?? LoopbackHttpServer.RefusedUrl("");
        StepUntilUp("Select");
    }

    public TestHost Host { get; }

    public HeardSounds Sounds { get; } = new();

    public static Vistra Screens => V.Domain<Vistra>()!;

    /// <summary>The experience is current and its switch has ended.</summary>
    public static bool IsUp(string experience) =>
        Screens is { ExperienceState: ExperienceState.Ready } screens && screens.CurrentExperience?.Name == experience;

    public void StepUntilUp(string experience) => Host.StepUntil(() => IsUp(experience), GameHost<SceneDomain>.NetworkFrames);

    /// <summary>Steps until the domain is in the state, a few frames after its switch.</summary>
    public void StepUntilIn<TDomain, TState>(int maxFrames = GameHost<SceneDomain>.NetworkFrames)
        where TDomain : BaseDomain
        where TState : IBaseState =>
        Host.StepUntil(() => V.Domain<TDomain>()?.EqualsCurrentState<TState>() == true, maxFrames);

    /// <summary>Requests the experience as the tab bar would and steps until its screen shows.</summary>
    public void Go<TDomain, TShow>(string experience)
        where TDomain : BaseDomain
        where TShow : IBaseState
    {
        Screens.Gear<GRequestExperience>()!.Request(experience, 1, false);
        StepUntilUp(experience);
        StepUntilIn<TDomain, TShow>(60);
    }

    /// <summary>The middle of a widget on the screen, in pixels.</summary>
    public static Vector2 Centre(Component widget)
    {
        var corners = new Vector3[4];
        ((RectTransform)widget.Transform).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2f);
    }

    /// <summary>Press in one frame, lift in the next.</summary>
    public void Click(Component widget) => Tap(Centre(widget));

    public void Tap(Vector2 screen) => Host.Tap(screen);

    /// <summary>Presses, moves in even steps over <paramref name="frames"/> frames, lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Host.MouseDown(from);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.MouseMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        Host.MouseUp(to);
        Host.Step();
    }

    public void Dispose() => Host.DisposeChecked();
}
