using Engine;
using Engine.UI;
using Raylib_cs;
using Rect = Engine.Rect;
using WindowColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws a frame into a picture of the engine's screen size: cameras in depth order (each with the debug overlay
/// when shown), then root canvases in their drawing order, then the GUI; then shows the picture in its letterbox,
/// pixel for pixel.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    // Source alpha over the colour, but alpha adds up, so the picture stays opaque where anything opaque lies under.
    const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;

    readonly TextureCache textures = new();
    readonly GlyphAtlases glyphs = new();
    readonly CutoffShader cutoff = new();
    readonly LitShader lit = new();
    readonly MeshPass meshes;
    readonly WorldPass world;
    readonly CanvasPass canvases;
    readonly GUIPass gui;
    readonly ImageHooks hooks;
    readonly Action<Camera, RenderTexture2D, Rect> drawCamera;
    RenderTexture2D picture;

    public FrameRenderer()
    {
        meshes = new MeshPass(textures, lit);
        world = new WorldPass(textures, glyphs, cutoff, meshes);
        canvases = new CanvasPass(textures, glyphs, cutoff);
        gui = new GUIPass(textures);
        hooks = new ImageHooks(textures);
        drawCamera = DrawCamera;
        Surfaces = new GpuSurfaces(textures, () => picture);
    }

    /// <summary>The engine's pixel reads and copies: the frame they read is the picture drawn last.</summary>
    public GpuSurfaces Surfaces { get; }

    public void Draw()
    {
        if (picture.Texture.Width != Screen.Width || picture.Texture.Height != Screen.Height)
        {
            if (picture.Id != 0)
                Raylib.UnloadRenderTexture(picture);
            picture = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        }
        Rlgl.DrawRenderBatchActive();
        // Sprites and UI may be seen from either side.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);

        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(WindowColor.Black);
        Raylib.EndTextureMode();
        foreach (var camera in Camera.InDrawingOrder)
        {
            // Nobody saw its picture last frame, nor yet this one: filling it would cost the frame and show nothing.
            if (camera.TargetTexture is { } wanted && !textures.Wanted(wanted))
                continue;
            hooks.Draw(camera, camera.TargetTexture is { } target ? textures.Surface(target) : picture, drawCamera);
        }
        var enabled = Canvas.EnabledCanvases;
        for (var i = 0; i < enabled.Count; i++)
            if (enabled[i].IsRootCanvas)
                canvases.Draw(enabled[i], picture);
        gui.Draw(picture);

        Raylib.EndBlendMode();
        meshes.EndFrame();
        textures.EndFrame();
    }

    /// <summary>Shows the picture in the window; call between the window's begin and end of drawing.</summary>
    public void Present(Letterbox box)
    {
        Raylib.ClearBackground(WindowColor.Black);
        // Pixel for pixel; render textures keep their bottom row first, the window wants the top row first.
        Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height), box.Offset, WindowColor.White);
    }

    public void Dispose()
    {
        meshes.Dispose();
        lit.Dispose();
        glyphs.Dispose();
        cutoff.Dispose();
        textures.Dispose();
        if (picture.Id != 0)
            Raylib.UnloadRenderTexture(picture);
    }

    /// <summary>Draws what the camera sees into <paramref name="pixels"/> of <paramref name="target"/>.</summary>
    void DrawCamera(Camera camera, RenderTexture2D target, Rect pixels)
    {
        Raylib.BeginTextureMode(target);
        if (camera.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor)
        {
            View.Clip(true, pixels);
            Color32 background = camera.BackgroundColor;
            // Colour and depth both: what the camera draws starts in front of nothing.
            Raylib.ClearBackground(new WindowColor(background.R, background.G, background.B, background.A));
            View.Clip(false, default);
        }
        else if (camera.ClearFlags == CameraClearFlags.Depth)
        {
            View.Clip(true, pixels);
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            View.Clip(false, default);
        }
        View.Set(pixels, camera.WorldToClipMatrix);
        world.Draw(camera);
        OverlayPass.Draw();
        Raylib.EndTextureMode();
    }
}
