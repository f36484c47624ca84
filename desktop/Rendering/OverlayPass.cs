/*
 * Draws the lines of Gizmos and then those of Engine.Debug as one run of the window library's
 * batch, through whatever view is set at the time.
 */
using Engine;
using Raylib_cs;
using Color = Engine.Color;

namespace Desktop.Rendering;

/// <summary>While the debug overlay is shown: the guide graphics and debug lines over what a camera sees.</summary>
internal static class OverlayPass
{
    public static void Draw()
    {
        if (!DebugOverlay.Shown)
            return;
        Rlgl.Begin(DrawMode.Lines);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        foreach (var line in Gizmos.Lines)
            Line(line.Start, line.End, line.Color);
        foreach (var line in Engine.Debug.Lines)
            Line(line.Start, line.End, line.Color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Line(Vector3 start, Vector3 end, Color color)
    {
        // Room for both ends is made before either goes in, so a full batch is flushed between
        // lines and not in the middle of one.
        Rlgl.CheckRenderBatchLimit(2);
        Color32 c = color;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(start.X, start.Y, start.Z);
        Rlgl.Vertex3f(end.X, end.Y, end.Z);
    }
}
