using Engine;
using Varnholt.Core;

namespace Game.Scenes;

/// <summary>
/// The curtains of the screens settings: 0 appears and goes at once, 1 fades through black. Templates are
/// built on a plain root, so each curtain's picture is a stretched child covering the system canvas.
/// </summary>
static class TransitionTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(GameAssets.TRANSITION_INSTANT_PATH, go =>
        {
            SceneObjects.Panel(go, "Curtain", Color.Black, raycastTarget: true);
            go.AddComponent<TransitionInstant>();
        });
        Resources.RegisterTemplate(GameAssets.TRANSITION_FADE_PATH, go =>
        {
            var image = SceneObjects.Panel(go, "Curtain", Color.Black, raycastTarget: true);
            image.Material = new Material(Shader.Find(GameAssets.CURTAIN_SHADER)!);
            var fade = go.AddComponent<TransitionFade>();
            fade.ImageTransition = image;
            fade.Duration = 0.3f;
            fade.Curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        });
    }
}
