/*
 * Builds a fixed drawing load: a camera, sprites that share one white texture and differ by tint,
 * then a canvas of translucent images. The last sprite made gets the component that moves it.
 */
using Engine;
using Engine.UI;

namespace Desktop.Scenes;

/// <summary>What --bench draws: 2,000 small UI images over 500 sprites, one sprite moving so the world changes every frame.</summary>
public static class BenchScene
{
    public const string Name = "Bench";
    const int Images = 2000;
    const int Sprites = 500;

    public static void Build()
    {
        SceneKit.Camera(Color.Black);
        // The constant seed gives the same layout on each run, so timings can be compared;
        // reordering the draws below changes it.
        var random = new System.Random(1);
        var sprite = Sprite.Create(SceneKit.Flat(16, 16, Color.White));
        SpriteRenderer? last = null;
        for (var i = 0; i < Sprites; i++)
        {
            last = new GameObject($"Sprite {i}").AddComponent<SpriteRenderer>();
            last.Sprite = sprite;
            last.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            // Centres the spread on the origin: x from -2.6 to 2.6, y from -4.7 to 4.7.
            last.Transform.Position = new Vector3(random.NextSingle() * 5.2f - 2.6f, random.NextSingle() * 9.4f - 4.7f, 0f);
        }
        // Not null as long as Sprites is at least 1.
        last!.GameObject.AddComponent<BenchSwing>();

        var canvas = SceneKit.Canvas("Canvas").Transform;
        for (var i = 0; i < Images; i++)
            SceneKit.Image($"Image {i}", canvas, new Vector2(random.NextSingle() * 540f, random.NextSingle() * 960f), new Vector2(12f, 12f),
                new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.8f));
    }
}
