using Engine;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The GUI's draws of this frame, in order, over the whole picture in screen pixels.</summary>
internal sealed class GUIPass(TextureCache textures)
{
    public void Draw(RenderTexture2D screen)
    {
        var items = GUI.DrawItems;
        if (items.Count == 0)
            return;
        Raylib.BeginTextureMode(screen);
        View.Set(new Rect(0f, 0f, Screen.Width, Screen.Height), View.ScreenPixels(Screen.Width, Screen.Height));
        foreach (var item in items)
        {
            var corners = item.Corners();
            Color32 color = item.Color;
            // GUI pixels run down from the top; the picture's run up from the bottom, its textures' too.
            UIVertex Corner(int i, float u, float v) =>
                new(new Vector3(corners[i].X, Screen.Height - corners[i].Y, 0f), color, new Vector2(u, v));
            QuadBatch.Begin(textures.Id(item.Texture));
            QuadBatch.Quad(Corner(3, 0f, 0f), Corner(0, 0f, 1f), Corner(1, 1f, 1f), Corner(2, 1f, 0f));
            QuadBatch.End();
        }
        Raylib.EndTextureMode();
    }
}
