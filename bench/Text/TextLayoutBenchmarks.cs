/*
 * Times laying out one fixed text again and again with a single reused TextLayout. Setup does the
 * first layout itself, so the growth of the buffers stays out of the measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Text;

/// <summary>Relayout of a wrapped Japanese paragraph with rich text; once the buffers have grown it should allocate nothing.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    readonly TextLayout layout = new();
    TextSettings settings;

    [GlobalSetup]
    public void Setup()
    {
        // Climbs from the output folder to the one holding the solution file, so the font is found
        // wherever the benchmark runs below it; passing the root throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Varnholt.slnx"))) dir = dir.Parent ?? throw new DirectoryNotFoundException("Varnholt.slnx");
        var font = Font.FromTtf(File.ReadAllBytes(Path.Combine(dir.FullName, "assets/Resources/Fonts/VL-PGothic-Regular.ttf")), "gothic");
        string text = string.Concat(Enumerable.Repeat("反応速度を競う<color=#E2041B>五つ</color>のゲーム。<b>Score</b> 1,234 位、", 20));
        settings = new TextSettings(text, font, 28f, new Vector2(480f, 2000f)) { Anchor = TextAnchor.MiddleCenter };
        layout.Layout(settings);
    }

    [Benchmark]
    public int Relayout()
    {
        layout.Layout(settings);
        return layout.Glyphs.Length;
    }
}
