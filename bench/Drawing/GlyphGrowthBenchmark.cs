using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Desktop.Rendering;
using Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Font = Engine.Font;

namespace Bench.Drawing;

/// <summary>
/// Japanese text bringing ten code points the atlas has never seen in every frame, 24 pixels high, over a thousand
/// frames' worth of code points: each iteration is one window frame, so the slowest frame is the Max column.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: Frames)]
[MaxColumn]
public class GlyphGrowthBenchmark
{
    const int Frames = 100;
    const int PerFrame = 10;
    const float Em = 24f;

    readonly GlyphPlacement[] line = new GlyphPlacement[PerFrame];
    Font font = null!;
    int[] codePoints = null!;
    GlyphAtlases atlases = null!;
    RenderTexture2D target;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        HiddenWindow.Open();
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "VL-PGothic-Regular.ttf");
        font = Font.FromTtf(File.ReadAllBytes(path), "VL-PGothic-Regular");
        // Kana first, then the common ideographs: far more than the frames take.
        codePoints = [.. Enumerable.Range(0x3041, 0x60).Concat(Enumerable.Range(0x4E00, 0x5200)).Where(font.HasCharacter)];
        atlases = new GlyphAtlases();
        target = Raylib.LoadRenderTexture(540, 960);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        atlases.Dispose();
        Raylib.UnloadRenderTexture(target);
        HiddenWindow.Close();
    }

    [IterationSetup]
    public void NextLine()
    {
        for (var i = 0; i < PerFrame; i++)
            line[i] = new GlyphPlacement(codePoints[next++], i, 20f + i * Em, 480f, Em, Em, 0xFFFFFFFF, false, false);
    }

    [Benchmark]
    public void FrameWithTenNewCodePoints()
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0f, 540f, 0f, 960f, -1f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        atlases.Draw(font, line, 1f);
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
    }
}
