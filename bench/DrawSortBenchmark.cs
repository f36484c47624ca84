/*
 * Fills a scene with sprites that differ in layer, order and depth, then times the camera's
 * CollectRenderers. Setup steps the host and makes the same call once before any measurement.
 * Every call is handed the one list, so it can keep the capacity it has already grown to.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// A camera's drawing order over sprites on three sorting layers, a few orders each, at depths of their own: the keys
/// made once per renderer, then the sort.
/// </summary>
[MemoryDiagnoser]
public class DrawSortBenchmark
{
    [Params(500, 5_000)]
    public int Sprites { get; set; }

    readonly List<Renderer> drawn = [];
    TestHost host = null!;
    Camera camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ =>
        {
            SortingLayer.Define("Back", "Default", "Front");
            string[] layers = ["Back", "Default", "Front"];
            camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            // The fixed seed repeats the same orders and positions in each run, which keeps
            // results comparable.
            var random = new System.Random(1);
            var texture = new Texture2D(16, 16);
            var sprite = Sprite.Create(texture, new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f), 100f, Vector4.Zero);
            for (var i = 0; i < Sprites; i++)
            {
                var renderer = new GameObject($"Sprite {i}").AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.SortingLayerName = layers[i % layers.Length];
                // Orders run from 0 to 3, which with three layers makes 12 pairs; 500 sprites put
                // about 42 on each, leaving depth to tell those apart.
                renderer.SortingOrder = random.Next(4);
                renderer.Transform.Position = new Vector3(random.NextSingle() * 5f, random.NextSingle() * 9f, random.NextSingle() * 3f);
            }
        });
        host.Step(2);
        camera.CollectRenderers(drawn);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int CollectRenderers()
    {
        camera.CollectRenderers(drawn);
        return drawn.Count;
    }
}
