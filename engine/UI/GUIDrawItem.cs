namespace Engine.UI;

/// <summary>One texture drawn by the GUI: its rectangle in GUI pixels, the tint and the matrix it was drawn under.</summary>
public readonly record struct GUIDrawItem(Rect Position, Texture Texture, Color Color, Matrix4x4 Matrix)
{
    /// <summary>The rectangle's corners in screen pixels from the top-left: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2[] Corners()
    {
        var p = Position;
        Vector2[] corners = [new(p.XMin, p.YMin), new(p.XMax, p.YMin), new(p.XMax, p.YMax), new(p.XMin, p.YMax)];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector2.Transform(corners[i], Matrix);
        return corners;
    }
}
