using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Input;

namespace Framework.Tests.Input;

/// <summary>
/// A first scene with the boot object and the input module, started, with a recorder on all eighteen
/// gestures. Scripts give one frame per "|"-separated step: "d1@x,y" holds finger 1 at a position
/// (down or move), "u1" lifts it, "c1" cancels it, "m@x,y" moves the mouse, "L"/"l" presses and lifts
/// the left button, "R"/"r" the right one; "." is a frame without input.
/// </summary>
sealed class InputScript : IDisposable
{
    readonly List<IDisposable> subscriptions = [];
    int scriptFrame;

    public InputScript(bool touchScreen = true, float dpi = 96f, Action? atBoot = null)
    {
        var scene = KernelScene.With(() => KernelScene.Module<StashelBehaviour>("Stashel"), () => KernelScene.Module<SenraBehaviour>("Senra"));
        // The host reports the density before the module wakes.
        Host = new TestHost(first =>
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight, dpi);
            scene(first);
        });
        atBoot?.Invoke();
        Engine.Input.Feed.TouchSupported = touchScreen;
        Host.StepUntil(() => Senra?.HasGear<GSubscribeGesture>() == true, 30);
        foreach (var (type, fingers) in Table)
            subscriptions.Add(Subscribe(type, fingers, args => Events.Add(Describe(type, fingers, args))));
    }

    public static (GestureType Type, int Fingers)[] Table { get; } =
    [
        .. Enumerable.Range(0, 4).Select(j => (GestureType.Press, j)),
        .. Enumerable.Range(0, 2).Select(j => (GestureType.Release, j)),
        .. Enumerable.Range(0, 4).Select(j => (GestureType.Move, j)),
        .. Enumerable.Range(0, 4).Select(j => (GestureType.Tap, j)),
        .. Enumerable.Range(0, 2).Select(j => (GestureType.Swipe, j)),
        .. Enumerable.Range(0, 2).Select(j => (GestureType.Joystick, j)),
    ];

    public TestHost Host { get; }

    public static Senra? Senra => V.Domain<Senra>();

    /// <summary>"frame Kind/fingers Phase", frames counted from the first scripted frame.</summary>
    public List<string> Events { get; } = [];

    public IDisposable Subscribe(GestureType type, int fingers, VEventHandler<GestureEventArgs> handler) =>
        Senra!.Gear<GSubscribeGesture>()!.Subscribe(type, fingers, handler);

    /// <summary>"frame Phase" of one gesture's events.</summary>
    public string[] EventsOf(GestureType type, int fingers) =>
        [.. Events.Select(e => e.Split(' ')).Where(p => p[1] == $"{type}/{fingers}").Select(p => $"{p[0]} {p[2]}")];

    public void Play(string script)
    {
        foreach (var frame in script.Split('|'))
        {
            foreach (var action in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Apply(action);
            Host.Step();
            scriptFrame++;
        }
    }

    public void Dispose()
    {
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        Host.Dispose();
    }

    string Describe(GestureType type, int fingers, GestureEventArgs args) => $"{scriptFrame} {type}/{fingers} {args.GestureState}";

    static void Apply(string action)
    {
        var feed = Engine.Input.Feed;
        switch (action[0])
        {
            case 'd':
                feed.HoldTouch(Finger(action), Position(action));
                break;
            case 'u':
                feed.ReleaseTouch(Finger(action));
                break;
            case 'c':
                feed.CancelTouch(Finger(action));
                break;
            case 'm':
                feed.MousePosition = Position(action);
                break;
            case 'L' or 'l':
                feed.SetMouseButton(0, action[0] == 'L');
                break;
            case 'R' or 'r':
                feed.SetMouseButton(1, action[0] == 'R');
                break;
            case '.':
                break;
            default:
                throw new ArgumentException($"Unknown script action \"{action}\".");
        }
    }

    static int Finger(string action) => int.Parse(action.AsSpan(1, action.IndexOf('@') is var at and > 0 ? at - 1 : action.Length - 1), CultureInfo.InvariantCulture);

    public static Vector2 Position(string action)
    {
        var xy = action[(action.IndexOf('@') + 1)..].Split(',');
        return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
    }
}
