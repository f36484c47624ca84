namespace Engine.UI;

/// <summary>One corner of a UI mesh: position in the graphic's local space (origin at its pivot), colour and texture coordinate.</summary>
public struct UIVertex(Vector3 position, Color32 color, Vector2 uv0)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv0 = uv0;

    /// <summary>The default corner: at the origin, white, texture coordinate (0, 0).</summary>
    public static UIVertex SimpleVert => new(Vector3.Zero, new Color32(255, 255, 255, 255), Vector2.Zero);
}
