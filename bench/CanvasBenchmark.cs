/*
 * Builds the image tree once in Setup, then times one host step followed by a read of the canvas's
 * RenderList. Both benchmarks share the host and canvas, and differ only in the position
 * OneImageMoved writes before its step. Each returns the item count, so the list it asked for is
 * used.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Bench;

/// <summary>
/// A canvas of 2,000 images in 40 panels: a frame with its draw list asked for and nothing changed (no rebuild,
/// nothing allocated), and a frame in which one image moved (a full layout and mesh fill).
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmark
{
    const int Panels = 40;
    const int ImagesPerPanel = 50;

    TestHost host = null!;
    Canvas canvas = null!;
    /// <summary>
    /// Reassigned for each image built, so it ends as the last one, image49 of panel39.
    /// </summary>
    RectTransform moved = null!;
    float x;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ =>
        {
            var go = new GameObject("canvas", typeof(RectTransform));
            canvas = go.AddComponent<Canvas>();
            for (var p = 0; p < Panels; p++)
            {
                var panel = Rect($"panel{p}", go.Transform, Vector2.Zero, Vector2.One, new Vector2(0f, p * 10f), new Vector2(-20f, -20f));
                for (var i = 0; i < ImagesPerPanel; i++)
                {
                    var image = Rect($"image{i}", panel, new Vector2(0.5f), new Vector2(0.5f), new Vector2(i * 4f, 0f), new Vector2(40f, 40f));
                    image.GameObject.AddComponent<Image>().Color = new Color(i / 50f, 0.5f, 1f);
                    moved = image;
                }
            }
        });
        host.Step(2);
        // Reads the list once here, so that its first build falls in setup and not in a
        // measurement.
        _ = canvas.RenderList;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int Unchanged()
    {
        host.Step();
        return canvas.RenderList.Items.Length;
    }

    [Benchmark]
    public int OneImageMoved()
    {
        // The remainder takes X through 0, 1 and on to 99, then back to 0, so the image shifts but
        // stays within bounds.
        moved.AnchoredPosition = new Vector2(x++ % 100f, 0f);
        host.Step();
        return canvas.RenderList.Items.Length;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        // The cast holds because the object is created with a RectTransform.
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (anchorMin, anchorMax, position, size);
        return rect;
    }
}
