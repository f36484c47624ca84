using System.Numerics;
using Engine;
using Engine.UI;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Framework.Tests.UI;

/// <summary>
/// The resources and sound modules with the button sounds, an event system and an overlay canvas in screen pixels;
/// widgets go where <paramref name="build"/> puts them on the canvas.
/// </summary>
static class WidgetScene
{
    public static Action<Scene> With(Action<Transform> build) => scene =>
    {
        foreach (var name in new[] { "Button_0001", "Button_0002" })
            Engine.Resources.Register("Sounds/" + name, () => AudioClip.Create(name, 2205, 1, 44100));
        KernelScene.With(() => KernelScene.Module<StashelBehaviour>("Stashel"), () => KernelScene.Module<SonellBehaviour>("Sonell"))(scene);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        build(canvas.Transform);
    };

    /// <summary>A rectangle of <paramref name="size"/> centred <paramref name="centre"/> pixels from the lower-left corner.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Steps until the sound module plays.</summary>
    public static void StartModules(Engine.Hosting.TestHost host) =>
        host.StepUntil(() => V.Domain<Sonell>()?.HasGear<GPlaySound>() == true, 20);

    /// <summary>Audio sources taken from the sound module's pool.</summary>
    public static int SoundsTaken => SonellStateReady.AUDIO_SOURCE_COUNT - V.Domain<Sonell>()!.AudioSourcePoolStack.Count;
}
