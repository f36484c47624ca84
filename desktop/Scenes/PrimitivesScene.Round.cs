/*
 * Supplies the gallery page of spheres, tori and stairs. RoundPage only lists labels with
 * delegates; nothing is created until Build calls each delegate with the cell's object. The
 * delegate then goes through one of the helpers below, which adds the shape component, fills in
 * its property record, turns on the managed collider and ends in SolidTurn, declared in another
 * part of this class.
 */
using Engine;
using Varnholt.Feature.Procedural.Primitive;
using MeshGenMethod = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySphere.MeshGenMethod;
using StairType = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.Types;
using Winding = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.WindingDirection;

namespace Desktop.Scenes;

public static partial class PrimitivesScene
{
    /// <summary>
    /// A cell's index fixes its place and its palette colour, so inserting one shifts all that
    /// follow. The twenty cells fill three rows of six and two places of a fourth. Plain pairs take
    /// the coloured material; entries written with new set UvChecker and wear the checker instead.
    /// </summary>
    static GalleryCell[] RoundPage() =>
    [
        ("icosahedron", go => Icosphere(go, 0)),
        ("icosphere 2", go => Icosphere(go, 2)),
        new("icosphere 4", go => Icosphere(go, 4), UvChecker: true),
        new("uv sphere", go => UvSphere(go, _ => { }), UvChecker: true),
        ("cut sphere", go => UvSphere(go, uv => uv.hemisphere = 0.35f)),
        ("sliced", go => UvSphere(go, uv => (uv.sliceOn, uv.sliceFrom, uv.sliceTo) = (true, 30f, 300f))),
        ("cut sliced", go => UvSphere(go, uv => (uv.hemisphere, uv.sliceOn, uv.sliceFrom, uv.sliceTo) = (0.4f, true, 200f, 90f))),
        new("torus", go => Torus(go, _ => { }), UvChecker: true),
        ("torus slice", go => Torus(go, p => (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, 0f, 270f))),
        ("stair box", go => Stair(go, StairType.Box)),
        ("stair closed", go => Stair(go, StairType.Closed)),
        ("stair open", go => Stair(go, StairType.Open)),
        ("spiral cw", go => Spiral(go, StairType.Box, Winding.Clockwise)),
        ("spiral ccw", go => Spiral(go, StairType.Box, Winding.Counterclockwise)),
        ("slab cw", go => Spiral(go, StairType.Closed, Winding.Clockwise)),
        ("slab ccw", go => Spiral(go, StairType.Closed, Winding.Counterclockwise)),
        ("open cw", go => Spiral(go, StairType.Open, Winding.Clockwise)),
        ("open ccw", go => Spiral(go, StairType.Open, Winding.Counterclockwise)),
        ("conical", go => Spiral(go, StairType.Box, Winding.Counterclockwise, conical: true)),
        new("conical slab", go => Spiral(go, StairType.Closed, Winding.Clockwise, conical: true), UvChecker: true),
    ];

    /// <summary>
    /// Leaves meshGenMethod as the record has it, whereas UvSphere sets it explicitly.
    /// </summary>
    static void Icosphere(GameObject go, int subdivisions)
    {
        var p = go.AddComponent<PrimitiveSphere>().properties;
        (p.radius, p.icosphere.subdivisions, p.controlCollider) = (0.3f, subdivisions, true);
        SolidTurn(go);
    }

    /// <summary>
    /// The callback gets only the uvSphere part of the record and runs after the shared values, so
    /// a cell can override the 24 segments but not the radius.
    /// </summary>
    static void UvSphere(GameObject go, Action<PrimitivePropertySphere.UvSphere> set)
    {
        var p = go.AddComponent<PrimitiveSphere>().properties;
        (p.radius, p.meshGenMethod, p.uvSphere.segments, p.controlCollider) = (0.3f, MeshGenMethod.UVSphere, 24, true);
        set(p.uvSphere);
        SolidTurn(go);
    }

    /// <summary>
    /// Here the callback gets the whole record, since the slice fields sit directly on it. The two
    /// radii, 0.22 and 0.08, add up to the 0.3 used for the spheres.
    /// </summary>
    static void Torus(GameObject go, Action<PrimitivePropertyTorus> set)
    {
        var p = go.AddComponent<PrimitiveTorus>().properties;
        (p.radius, p.ringRadius, p.controlCollider) = (0.22f, 0.08f, true);
        set(p);
        SolidTurn(go);
    }

    /// <summary>A stair stands on y = 0; its offset brings its middle onto the turntable's axis.</summary>
    static void Stair(GameObject go, StairType type)
    {
        // The offset of -0.25 is half the height of 0.5, so the two must change together. The
        // tread values are written for every stair type.
        var p = go.AddComponent<PrimitiveStair>().properties;
        (p.type, p.steps, p.width, p.depth, p.height, p.offset) = (type, 6, 0.4f, 0.5f, 0.5f, new Vector3(0f, -0.25f, 0f));
        (p.treadDepth, p.treadThickness, p.controlCollider) = (0.07f, 0.02f, true);
        SolidTurn(go);
    }

    /// <summary>
    /// Uses the same stair component as Stair with spiral switched on, and the same pairing of a
    /// 0.5 height with a -0.25 offset. The radius of 0.12 is written whether or not conical is set.
    /// </summary>
    static void Spiral(GameObject go, StairType type, Winding winding, bool conical = false)
    {
        var p = go.AddComponent<PrimitiveStair>().properties;
        (p.spiral, p.type, p.windingDirection, p.steps, p.rotations) = (true, type, winding, 12, 0.8f);
        (p.width, p.height, p.innerRadius, p.offset) = (0.2f, 0.5f, 0.06f, new Vector3(0f, -0.25f, 0f));
        (p.conical, p.radius) = (conical, 0.12f);
        (p.treadDepth, p.treadThickness, p.controlCollider) = (0.08f, 0.025f, true);
        SolidTurn(go);
    }
}
