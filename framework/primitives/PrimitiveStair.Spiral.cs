using System.Numerics;
using Engine;
using WindingDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.WindingDirection;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The spiral stairs round the y axis, angles from +x toward +z: step i runs from the angle a = θi to b = θi+1, its
/// inner edge P at the radius ρ and its outer edge Q at ρ + width. The solid and the slab stairs make five quads a
/// step (inner, outer, tread, bottom, riser) and one end quad after the last; counterclockwise, inner and outer trade
/// places in every corner and the first two quads trade places, keeping their texture coordinates.
/// </summary>
public partial class PrimitiveStair
{
    /// <summary>One corner of a spiral quad: on the outer edge or the inner, at the step's end angle or its start, and its height.</summary>
    readonly record struct Corner(bool Outer, bool AtEnd, float Y);

    enum Facing
    {
        Radial,
        Up,
        Down,
        BackAlong,
        ForwardAlong,
    }

    bool Clockwise => properties.windingDirection == WindingDirection.Clockwise;

    /// <summary>θk: the steps turn clockwise toward −z or counterclockwise toward +z.</summary>
    float StepAngle(int k)
    {
        var angle = k * properties.rotations * twoPi / properties.steps;
        return Clockwise ? -angle : angle;
    }

    /// <summary>
    /// ρk: the inner radius, or on a conical stair the inner radius growing to <c>radius</c> at the last step's start;
    /// a conical stair of one step has no growth to share out and keeps its start radius.
    /// </summary>
    float InnerRadius(int k)
    {
        var p = properties;
        if (!p.conical)
            return p.innerRadius;
        var share = p.steps == 1 ? 0f : (float)k / (p.steps - 1);
        return p.innerRadius + (p.radius - p.innerRadius) * share;
    }

    void GenerateVerticesSpiralBox() => GenerateSpiral(closed: false);

    void GenerateVerticesSpiralClosed() => GenerateSpiral(closed: true);

    /// <summary>
    /// Every step's five quads and the end quad, each quad's two triangles right after its step's vertices. The solid
    /// stair stands every step on the ground; the slab lifts each step's underside to run from the step before the
    /// previous one up to the previous one, keeping the bottom's normal down though it slopes.
    /// </summary>
    void GenerateSpiral(bool closed)
    {
        var p = properties;
        var n = p.steps;
        var rise = p.height / n;
        for (var i = 0; i < n; i++)
        {
            var first = numVertices;
            float top = (i + 1) * rise, below = i * rise;
            var start = closed && i > 0 ? (i - 1) * rise : 0f;
            var end = closed ? below : 0f;
            float u0 = (float)i / n, uMid = (i + 0.5f) / n, u1 = (i + 1f) / n;
            // The walls' v is the corners' height over the stair's, which the solid stair's feet keep at 0.
            float vStart = closed && i > 0 ? (i - 1f) / n : 0f, vEnd = closed ? u0 : 0f;
            Vector2[] innerUv = [new(u0, vStart), new(u1, vEnd), new(u1, u1), new(u0, u1)];
            Vector2[] outerUv = [new(1f - u1, vEnd), new(1f - u0, vStart), new(1f - u0, u1), new(1f - u1, u1)];
            Corner[] inner = [new(false, false, start), new(false, true, end), new(false, true, top), new(false, false, top)];
            Corner[] outer = [new(true, true, end), new(true, false, start), new(true, false, top), new(true, true, top)];
            if (Clockwise)
            {
                SpiralQuad(i, inner, Facing.Radial, innerUv);
                SpiralQuad(i, outer, Facing.Radial, outerUv);
            }
            else
            {
                SpiralQuad(i, outer, Facing.Radial, outerUv);
                SpiralQuad(i, inner, Facing.Radial, innerUv);
            }
            SpiralQuad(i, [new(false, false, top), new(false, true, top), new(true, true, top), new(true, false, top)], Facing.Up,
                [new(1f - uMid, 1f), new(1f - u1, 1f), new(1f - u1, 0f), new(1f - uMid, 0f)]);
            float bottomA = closed ? 1f - (float)i / (n + 1) : 1f - u0, bottomB = closed ? 1f - (i + 1f) / (n + 1) : 1f - u1;
            SpiralQuad(i, [new(false, false, start), new(true, false, start), new(true, true, end), new(false, true, end)], Facing.Down,
                [new(bottomA, 0f), new(bottomA, 1f), new(bottomB, 1f), new(bottomB, 0f)]);
            SpiralQuad(i, [new(true, false, below), new(false, false, below), new(false, false, top), new(true, false, top)], Facing.BackAlong,
                [new(1f - u0, 0f), new(1f - u0, 1f), new(1f - uMid, 1f), new(1f - uMid, 0f)]);
            SpiralQuadTriangles(first, 5);
        }
        if (n < 1)
            return;
        var last = numVertices;
        var foot = closed ? (n - 1) * rise : 0f;
        var head = n * rise;
        Vector2[] endUv = closed
            ? [new(1f / (n + 1), 0f), new(1f / (n + 1), 1f), new(0f, 1f), new(0f, 0f)]
            : [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        SpiralQuad(n - 1, [new(false, true, foot), new(true, true, foot), new(true, true, head), new(false, true, head)], Facing.ForwardAlong, endUv);
        SpiralQuadTriangles(last, 1);
    }

    /// <summary>
    /// One quad of step <paramref name="step"/>, its corners as the clockwise stair lists them; counterclockwise they
    /// trade inner and outer. A wall's normals point straight out or in at each corner's own angle.
    /// </summary>
    void SpiralQuad(int step, ReadOnlySpan<Corner> corners, Facing facing, ReadOnlySpan<Vector2> uvs)
    {
        var w = properties.width;
        var clockwise = Clockwise;
        float a = StepAngle(step), b = StepAngle(step + 1);
        // Back along the stair points toward the step before, the way the angles come from.
        var along = clockwise ? 1f : -1f;
        for (var k = 0; k < 4; k++)
        {
            var corner = corners[k];
            var outer = corner.Outer != !clockwise;
            var angle = corner.AtEnd ? b : a;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            var radius = InnerRadius(corner.AtEnd ? step + 1 : step) + (outer ? w : 0f);
            AddVertex(new Vector3(radius * cos, corner.Y, radius * sin));
            AddNormal(facing switch
            {
                Facing.Radial => outer ? new Vector3(cos, 0f, sin) : new Vector3(-cos, 0f, -sin),
                Facing.Up => up,
                Facing.Down => down,
                Facing.BackAlong => new Vector3(-sin, 0f, cos) * along,
                _ => new Vector3(sin, 0f, -cos) * along,
            });
            AddUV(uvs[k]);
        }
    }

    void SpiralQuadTriangles(int first, int quads)
    {
        for (var q = first; q < first + 4 * quads; q += 4)
            AddTriangles(q, [1, 0, 2, 2, 0, 3]);
    }

    void GenerateVerticesSpiralOpen()
    {
        var p = properties;
        var rise = p.height / p.steps;
        for (var i = 0; i < p.steps; i++)
        {
            var theta = StepAngle(i);
            var rho = InnerRadius(i);
            var top = (i + 1) * rise;
            AddTread(rho, rho + p.width, top - p.treadThickness, top, -p.treadDepth / 2f, p.treadDepth / 2f, MathF.Cos(theta), MathF.Sin(theta));
        }
    }
}
