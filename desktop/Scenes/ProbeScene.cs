/*
 * Lays out a canvas with a background, a panel image and a text, then puts a PipelineProbe on an
 * object of its own and hands it that panel and text.
 */
using Engine;
using Engine.UI;

namespace Desktop.Scenes;

/// <summary>A canvas whose middle panel shows the pipeline probe's reading: input in, picture out.</summary>
public static class ProbeScene
{
    public const string Name = "Probe";

    public static void Build()
    {
        var canvas = SceneKit.Canvas("Canvas");
        SceneKit.Fill("Background", canvas.Transform).GameObject.AddComponent<Image>().Color = new Color(24 / 255f, 28 / 255f, 40 / 255f);
        // Centred on the 540 x 960 reference screen: x runs from 90 to 450 and y from 240 to 720.
        var panel = SceneKit.Image("Panel", canvas.Transform, new Vector2(270f, 480f), new Vector2(360f, 480f), PipelineProbe.Idle);
        var frame = SceneKit.Box("Frame", canvas.Transform, new Vector2(170f, 920f), new Vector2(300f, 60f)).GameObject.AddComponent<Text>();
        frame.Font = Resources.Load<Font>(SceneKit.FontPath);
        frame.FontSize = 32;
        var probe = new GameObject("Pipeline").AddComponent<PipelineProbe>();
        probe.Panel = panel;
        probe.FrameText = frame;
    }
}
