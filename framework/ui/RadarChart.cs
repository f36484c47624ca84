using System.Numerics;
using Engine;
using Engine.UI;

namespace Varnholt.UI;

/// <summary>
/// A radar (spider) chart drawn into its rectangle: one axis per segment from the pivot, a filled wedge between
/// neighbouring axes whose corners sit at the axes' values, and a thin line along every axis. The mesh is rebuilt
/// every frame, so values written to <see cref="Elements"/> show at once.
/// </summary>
public class RadarChart : MaskableGraphic
{
    static readonly Vector2[] cornerUvs = [new(0f, 0f), new(0f, 1f), new(1f, 0f), new(1f, 1f)];

    /// <summary>The chart's texture; the white texture when none.</summary>
    public Texture? Tex;

    public RadarChartElement[] Elements = [];

    /// <summary>The value of an axis that has no element.</summary>
    public float DefaultScale = 1f;

    /// <summary>Degrees of axis 0 from +x, counter-clockwise.</summary>
    public float AngleOffset;

    /// <summary>Draws every wedge in <see cref="DefaultColor"/>.</summary>
    public bool UseDefaultColor = true;

    public Color DefaultColor = Color.White;

    public bool IsFill = true;

    /// <summary>Meant for an unfilled style that draws no area.</summary>
    public float FillPercent = 0.8f;

    /// <summary>The number of axes.</summary>
    public int Segment = 3;

    public bool UseStateLine = true;

    public Color LineColor = Color.White;

    /// <summary>Half the width of an axis line, in pixels.</summary>
    public float LineWidth = 0.5f;

    /// <summary>Axis lines reach the value-1 point of their axis; otherwise they are <see cref="LineLength"/> long.</summary>
    public bool UseDefaultLength = true;

    public float LineLength = 50f;

    public override Texture MainTexture => Tex ?? WhiteTexture;

    public void SetElement(int i, float f) => Elements[i].Value = f;

    /// <summary>Four corners of a wedge or, with <paramref name="customColor"/>, a line, coloured by the chart's rules.</summary>
    public UIVertex[] GetVert(Vector2[] positions, Vector2[] uvs, Color? customColor, int segmentIndex)
    {
        var color = customColor
            ?? (UseDefaultColor || segmentIndex >= Elements.Length ? DefaultColor : Elements[segmentIndex].Color);
        var quad = new UIVertex[4];
        for (var i = 0; i < 4; i++)
        {
            var vertex = UIVertex.SimpleVert;
            vertex.Position = new Vector3(positions[i], 0f);
            vertex.Uv0 = uvs[i];
            vertex.Color = color;
            quad[i] = vertex;
        }
        return quad;
    }

    protected override void Update() => SetVerticesDirty();

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var size = RectTransform.Rect.Size;
        var half = size / 2f;
        var outer = new Vector2[Math.Max(0, Segment)];
        var sideLeft = new Vector2[outer.Length];
        var sideRight = new Vector2[outer.Length];
        var lineEnd = new Vector2[outer.Length];
        for (var i = 0; i < outer.Length; i++)
        {
            var theta = (360f / Segment * i + AngleOffset) * Mathf.Deg2Rad;
            var direction = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            var value = i < Elements.Length ? Elements[i].Value : DefaultScale;
            outer[i] = half * direction * value;
            if (!UseStateLine)
                continue;
            sideLeft[i] = LineWidth * new Vector2(MathF.Cos(theta + MathF.PI / 2f), MathF.Sin(theta + MathF.PI / 2f));
            sideRight[i] = LineWidth * new Vector2(MathF.Cos(theta - MathF.PI / 2f), MathF.Sin(theta - MathF.PI / 2f));
            lineEnd[i] = UseDefaultLength ? half * direction : LineLength * direction;
        }
        if (IsFill)
            for (var i = 0; i < outer.Length; i++)
                vh.AddUIVertexQuad(GetVert([outer[i], outer[(i + 1) % outer.Length], Vector2.Zero, Vector2.Zero], cornerUvs, null, i));
        if (UseStateLine)
            for (var i = 0; i < outer.Length; i++)
                vh.AddUIVertexQuad(GetVert([lineEnd[i] + sideLeft[i], lineEnd[i] + sideRight[i], sideRight[i], sideLeft[i]], cornerUvs, LineColor, i));
    }
}
