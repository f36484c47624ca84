using System.Numerics;
using Engine;
using Engine.UI;

namespace Varnholt.UI;

/// <summary>
/// A regular polygon graphic of <see cref="Sides"/> corners inside the smaller side of its rectangle: a fan of
/// triangles when filled, else a ring <see cref="Thickness"/> wide. Each corner's distance from the centre is scaled
/// by its entry in <see cref="VerticesDistances"/>.
/// </summary>
public class Polygon : MaskableGraphic
{
    static readonly Vector2[] cornerUvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];

    [SerializeField] Texture? m_Texture;

    public bool Fill = true;

    /// <summary>Width of the ring in pixels; cut to half the size every frame.</summary>
    public float Thickness = 5f;

    public int Sides = 3;

    /// <summary>Degrees of the first corner.</summary>
    public float Rotation;

    /// <summary>Radius factor per corner; one entry more than the sides, the last a copy of the first.</summary>
    public float[] VerticesDistances = new float[3];

    /// <summary>The smaller of the rectangle's width and height, taken every frame.</summary>
    public float Size;

    public Texture? texture
    {
        get => m_Texture;
        set
        {
            if (m_Texture == value)
                return;
            m_Texture = value;
            SetVerticesDirty();
            SetMaterialDirty();
        }
    }

    public override Texture MainTexture => m_Texture ?? WhiteTexture;

    /// <summary>A regular polygon: every corner at full distance, no rotation.</summary>
    public void DrawPolygon(int sides)
    {
        Sides = sides;
        VerticesDistances = FullDistances(sides);
        Rotation = 0f;
    }

    public void DrawPolygon(int sides, float[] distances)
    {
        Sides = sides;
        VerticesDistances = distances;
        Rotation = 0f;
    }

    public void DrawPolygon(int sides, float[] distances, float rotation)
    {
        Sides = sides;
        VerticesDistances = distances;
        Rotation = rotation;
    }

    protected override void Update()
    {
        var rect = RectTransform.Rect;
        Size = MathF.Min(rect.Width, rect.Height);
        Thickness = Mathf.Clamp(Thickness, 0f, Size / 2f);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        // Fewer than one side is no shape at all.
        if (Sides < 1)
            return;
        if (VerticesDistances is null || VerticesDistances.Length != Sides + 1)
            VerticesDistances = FullDistances(Sides);
        VerticesDistances[Sides] = VerticesDistances[0];
        var pivotX = RectTransform.Pivot.X;
        var color = (Color32)Color;
        var previousOuter = Vector2.Zero;
        var previousInner = Vector2.Zero;
        Span<UIVertex> quad = stackalloc UIVertex[4];
        for (var i = 0; i <= Sides; i++)
        {
            var outer = -pivotX * Size * VerticesDistances[i];
            var inner = outer + Thickness;
            var angle = (360f / Sides * i + Rotation) * Mathf.Deg2Rad;
            var (sin, cos) = MathF.SinCos(angle);
            var outerCorner = new Vector2(outer * cos, outer * sin);
            var innerCorner = Fill ? Vector2.Zero : new Vector2(inner * cos, inner * sin);
            ReadOnlySpan<Vector2> corners = [previousOuter, outerCorner, innerCorner, Fill ? Vector2.Zero : previousInner];
            for (var k = 0; k < 4; k++)
            {
                var vertex = UIVertex.SimpleVert;
                (vertex.Position, vertex.Color, vertex.Uv0) = (new Vector3(corners[k], 0f), color, cornerUvs[k]);
                quad[k] = vertex;
            }
            vh.AddUIVertexQuad(quad);
            previousOuter = outerCorner;
            previousInner = innerCorner;
        }
    }

    static float[] FullDistances(int sides)
    {
        var distances = new float[Math.Max(0, sides) + 1];
        Array.Fill(distances, 1f, 0, Math.Max(0, sides));
        return distances;
    }
}
