using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Desktop.Rendering;
using Desktop.Scenes;
using Engine;
using Engine.Hosting;
using Raylib_cs;
using Camera = Engine.Camera;
using Color = Raylib_cs.Color;
using EngineColor = Engine.Color;
using Sprite = Engine.Sprite;

namespace Bench.Drawing;

/// <summary>
/// Sprites drawn into a 540 x 960 picture under the software renderer: the player's whole path (draw order, then each
/// sprite through the world pass) against a plain loop drawing the same sprites with the window library's own call.
/// The frame benchmarks present a window frame each, so the renderer finishes the work it was given; the submit ones
/// measure what the program itself does, handing the work over without waiting for it, and let the renderer catch up
/// between iterations.
/// </summary>
[InProcess]
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class SpriteDrawBenchmark
{
    [Params(500, 5_000)]
    public int Sprites { get; set; }

    TestHost host = null!;
    FrameRenderer renderer = null!;
    SpriteRenderer[] sprites = null!;
    Camera camera = null!;
    RenderTexture2D target;
    Raylib_cs.Texture2D texture;

    [GlobalSetup]
    public void Setup()
    {
        HiddenWindow.Open();
        host = new TestHost(_ =>
        {
            camera = SceneKit.Camera(EngineColor.Black);
            var random = new System.Random(1);
            var sprite = Sprite.Create(SceneKit.Flat(16, 16, EngineColor.White));
            for (var i = 0; i < Sprites; i++)
            {
                var renderer = new GameObject($"Sprite {i}").AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.Color = new EngineColor(random.NextSingle(), random.NextSingle(), random.NextSingle());
                renderer.Transform.Position = new Vector3(random.NextSingle() * 5.2f - 2.6f, random.NextSingle() * 9.4f - 4.7f, 0f);
            }
        });
        host.Step(2);
        sprites = [.. SceneManager.GetActiveScene().GetRootGameObjects().Select(go => go.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>()];
        renderer = new FrameRenderer();
        renderer.Draw();
        target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        var image = Raylib.GenImageColor(16, 16, Color.White);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Raylib.UnloadTexture(texture);
        Raylib.UnloadRenderTexture(target);
        renderer.Dispose();
        host.Dispose();
        HiddenWindow.Close();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Frame")]
    public void PlainLoopFrame()
    {
        Raylib.BeginDrawing();
        PlainLoopSubmit();
        Raylib.EndDrawing();
    }

    [Benchmark, BenchmarkCategory("Frame")]
    public void PlayerPathFrame()
    {
        Raylib.BeginDrawing();
        renderer.Draw();
        Raylib.EndDrawing();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Submit")]
    public void PlainLoopSubmit()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.WorldToClipMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var source = new Rectangle(0, 0, 16, 16);
        foreach (var sprite in sprites)
        {
            var position = sprite.Transform.Position;
            Color32 c = sprite.Color;
            Raylib.DrawTexturePro(texture, source, new Rectangle(position.X - 0.08f, position.Y - 0.08f, 0.16f, 0.16f), Vector2.Zero, 0f,
                new Color(c.R, c.G, c.B, c.A));
        }
        Raylib.EndTextureMode();
    }

    [Benchmark, BenchmarkCategory("Submit")]
    public void PlayerPathSubmit() => renderer.Draw();

    [IterationCleanup(Targets = [nameof(PlainLoopSubmit), nameof(PlayerPathSubmit)])]
    public void CatchUp()
    {
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }
}
