/*
 * Lists the straight and spiral stair cases with their counts and, where a formula gives it, their
 * volume. Straight and Spiral clamp the steps for the formulas but hand the shape the raw number,
 * so a negative count is tested too. CreateStair sets the shared fields and then runs the caller's
 * action, through which Spiral turns the spiral on. An unknown type is expected to be the solid
 * stair when straight but an empty mesh when spiral.
 */
using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;
using Types = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.Types;
using Winding = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.WindingDirection;

namespace Framework.Tests.Primitives;

internal static partial class ShapeTable
{
    /// <summary>
    /// Spiral compares normals with this exactly, so only a normal that points straight down gets
    /// the looser check.
    /// </summary>
    static readonly Vector3 Down = -Vector3.UnitY;

    static Dictionary<string, ShapeCase> Stairs() => new()
    {
        ["stair initial"] = Straight(Types.Box, 5),
        ["stair box 2 steps, 2x3x5"] = Straight(Types.Box, 2, 2f, 3f, 5f),
        ["stair box, bare wedge"] = Straight(Types.Box, 0),
        ["stair box of -3 steps, no texture"] = Straight(Types.Box, -3, uv: false),
        ["stair of an unknown type"] = Straight((Types)5, 3),
        ["stair closed 2 steps, 2x3x5"] = Straight(Types.Closed, 2, 2f, 3f, 5f),
        ["stair closed initial"] = Straight(Types.Closed, 5),
        ["stair closed 1 step"] = Straight(Types.Closed, 1, 1f, 2f, 1f),
        ["stair open, overlapping treads"] = Straight(Types.Open, 5),
        ["stair open, thin treads"] = Straight(Types.Open, 4, 1.5f, 2f, 1f, 0.25f, 0.05f),
        ["stair open of no steps"] = Straight(Types.Open, 0),
        ["spiral box initial"] = Spiral(Types.Box, 5, Winding.Counterclockwise),
        ["spiral box clockwise"] = Spiral(Types.Box, 5, Winding.Clockwise),
        ["spiral box, quarter turn, clockwise"] = Spiral(Types.Box, 3, Winding.Clockwise, inner: 2f, rotations: 0.25f),
        ["spiral box, quarter turn"] = Spiral(Types.Box, 3, Winding.Counterclockwise, inner: 2f, rotations: 0.25f),
        ["spiral box, conical"] = Spiral(Types.Box, 3, Winding.Counterclockwise, inner: 2f, conical: 4f, rotations: 0.5f),
        ["spiral box, conical, clockwise, 1 step"] = Spiral(Types.Box, 1, Winding.Clockwise, inner: 1f, conical: 3f, rotations: 0.2f),
        ["spiral closed"] = Spiral(Types.Closed, 8, Winding.Counterclockwise, inner: 0.5f, rotations: 1.5f),
        ["spiral closed clockwise"] = Spiral(Types.Closed, 8, Winding.Clockwise, inner: 0.5f, rotations: 1.5f),
        ["spiral closed, conical"] = Spiral(Types.Closed, 6, Winding.Clockwise, inner: 0.5f, conical: 2f),
        ["spiral closed 1 step"] = Spiral(Types.Closed, 1, Winding.Counterclockwise, inner: 1f, rotations: 0.1f),
        ["spiral open"] = Spiral(Types.Open, 6, Winding.Counterclockwise, inner: 0.5f, tread: (0.3f, 0.1f)),
        ["spiral open clockwise, conical"] = Spiral(Types.Open, 6, Winding.Clockwise, inner: 0.5f, conical: 1.5f, tread: (0.3f, 0.1f)),
        ["spiral of no steps"] = Spiral(Types.Box, 0, Winding.Clockwise),
        ["spiral of an unknown type"] = Spiral((Types)3, 5, Winding.Clockwise),
    };

    static PrimitiveStair CreateStair(int steps, Types type, float width, float depth, float height, bool uv, Action<PrimitivePropertyStair> more) =>
        Shapes.Create<PrimitiveStair>(s =>
        {
            var p = s.properties;
            (p.type, p.steps, p.width, p.depth, p.height, p.genTextureCoords) = (type, steps, width, depth, height, uv);
            // Runs after the shared fields are set, so the caller's action may add to them or
            // replace them.
            more(p);
        });

    /// <summary>
    /// The solid stair is the wedge under its slope line plus a notch above it per step; the slab is the trapezoid
    /// between the slope line and its underside, plus the same notches; open treads are separate boxes.
    /// </summary>
    static ShapeCase Straight(Types type, int steps, float width = 1f, float depth = 1f, float height = 1f, float treadDepth = 1f, float treadThickness = 1f, bool uv = true)
    {
        var n = System.Math.Max(steps, 0);
        // Without steps these divisions by 0 are done in doubles and give infinity, not an
        // exception, and notches becomes NaN. The solid and open arms do not use them then, but
        // the slab's does, so a Closed case needs at least one step.
        double w = width, d = depth, h = height, c = d / n, rise = h / n;
        // One triangle of c × rise / 2 per step. The box of 2 steps, 2x3x5, has c = 1.5 and rise =
        // 2.5, so its volume is 2 × (7.5 + 3.75) = 22.5.
        var notches = n * c * rise / 2.0;
        // Without steps the solid stair is the bare wedge, open where its steps would stand.
        var (vertices, faces, volume) = type switch
        {
            Types.Closed => (20 + 14 * n, 10 + 6 * n, w * ((c * h - c * rise + d * rise) / 2.0 + notches)),
            Types.Open => (24 * n, 12 * n, n * w * treadDepth * treadThickness),
            _ => (14 + 14 * n, 6 + 6 * n, n > 0 ? w * (d * h / 2.0 + notches) : (double?)null),
        };
        // The bare wedge goes in with a null volume and Closed left false, so it is not taken for
        // a closed mesh. Overlapping open treads count in full, since each is a closed box of its
        // own: five treads of 1 by 1 by 1 give 5.
        return new ShapeCase(
            () => CreateStair(steps, type, width, depth, height, uv, p => (p.treadDepth, p.treadThickness) = (treadDepth, treadThickness)),
            vertices, faces, volume, Vector2.Zero, Unit, uv);
    }

    /// <summary>
    /// A solid spiral of a constant inner radius sweeps each step's rectangle of radii ρ to ρ + w and of its tread's
    /// height through the step angle Δ, sin Δ times its first moment about the axis. A conical or slab spiral is
    /// checked for closure alone; the slab's sloping underside keeps its normal down.
    /// </summary>
    static ShapeCase Spiral(Types type, int steps, Winding winding, float width = 1f, float height = 1f, float inner = 0f,
        float? conical = null, float rotations = 1f, (float Depth, float Thickness)? tread = null)
    {
        var n = System.Math.Max(steps, 0);
        var known = type is Types.Box or Types.Closed or Types.Open;
        // A solid or slab spiral has five quads per step and one more: 5 steps give 104 vertices
        // and 52 triangles. An open tread is a box of 24 vertices and 12 triangles.
        var (vertices, faces) = !known || n == 0 ? (0, 0) : type == Types.Open ? (24 * n, 12 * n) : (20 * n + 4, 10 * n + 2);
        // Stays null for a slab or a conical solid, which leaves closure and a positive volume as
        // the check.
        double? volume = null;
        if (!known || n == 0)
            volume = 0.0;
        else if (type == Types.Open)
            volume = n * (double)width * (tread?.Depth ?? 1f) * (tread?.Thickness ?? 1f);
        else if (type == Types.Box && conical is null)
        {
            var step = rotations * 2.0 * System.Math.PI / n;
            var ring = (inner + (double)width) * (inner + width) - (double)inner * inner;
            // Seen from above, a step is the triangle between two outer radii less the one between
            // the inner radii, an area of sin(step) / 2 × ring. Step k is k × height / n high, so
            // the quarter turn of 3 steps has 0.5 / 2 × 5 × (1 + 2 + 3) / 3 = 2.5.
            volume = Enumerable.Range(1, n).Sum(k => System.Math.Sin(step) / 2.0 * ring * k * height / n);
        }
        // The winding goes only to the shape and not into the volume, so both directions must give
        // the same positive value for the same sizes.
        return new ShapeCase(
            () => CreateStair(steps, type, width, 1f, height, true, p =>
            {
                (p.spiral, p.windingDirection, p.innerRadius, p.rotations) = (true, winding, inner, rotations);
                (p.conical, p.radius) = (conical is not null, conical ?? 0f);
                (p.treadDepth, p.treadThickness) = tread ?? (1f, 1f);
            }),
            vertices, faces, volume, Vector2.Zero, Unit, Closed: true,
            LooseNormals: type == Types.Closed ? normal => normal == Down : null);
    }
}
