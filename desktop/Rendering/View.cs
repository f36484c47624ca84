using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Where the next corners land: the target's viewport and the world-to-clip matrix they are drawn through.</summary>
internal static class View
{
    /// <summary>Flushes what was batched under the old view first. The matrix is the engine's (a point times it).</summary>
    public static void Set(Rect pixels, Matrix4x4 worldToClip)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), (int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));
        // The window library multiplies column vectors; the engine's matrices take row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(worldToClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>Screen pixels, origin bottom-left, y up, onto a target of this size.</summary>
    public static Matrix4x4 ScreenPixels(float width, float height) => new(
        2f / width, 0f, 0f, 0f,
        0f, 2f / height, 0f, 0f,
        0f, 0f, 0f, 0f,
        -1f, -1f, 0f, 1f);

    /// <summary>Screen pixels per world unit at <paramref name="distance"/> in front of the camera.</summary>
    public static float PixelsPerUnit(Camera camera, float distance)
    {
        var visible = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * MathF.Max(distance, camera.NearClipPlane) * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f);
        return visible > 0f ? camera.PixelRect.Height / visible : 1f;
    }

    /// <summary>Limits drawing to a rectangle of target pixels (y up), or lifts the limit.</summary>
    public static void Clip(bool clipped, Rect rect)
    {
        Rlgl.DrawRenderBatchActive();
        if (!clipped)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        int x = (int)MathF.Floor(rect.XMin), y = (int)MathF.Floor(rect.YMin);
        Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(rect.XMax) - x), Math.Max(0, (int)MathF.Ceiling(rect.YMax) - y));
    }
}
