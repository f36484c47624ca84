/*
 * Supplies the gallery page of boxes, grids, sections and pyramids. SolidsPage pairs each label
 * with a delegate that Build later calls on a fresh object; the delegate picks a helper, which
 * adds the component, writes its property record and hands the object to SolidTurn in another part
 * of this class. Box variants are made by a callback that edits the record after the common size
 * is set, with Slanted and Tray as shared edits.
 */
using Engine;
using Varnholt.Feature.Procedural.Primitive;
using BoxOptions = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyBox.Options;
using SectionType = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySection.Types;

namespace Desktop.Scenes;

public static partial class PrimitivesScene
{
    /// <summary>
    /// Order matters, as the index gives both the grid place and the palette colour; these
    /// twenty-four cells fill four rows of six. Each wrapped box repeats a variant with
    /// textureWrapped on and wears the UV checker, so the mapping can be seen.
    /// </summary>
    static GalleryCell[] SolidsPage() =>
    [
        ("box", go => Box(go, _ => { })),
        ("box 2×3×4", go => Box(go, p => (p.widthSegments, p.depthSegments, p.heightSegments) = (2, 3, 4))),
        new("box wrapped", go => Box(go, p => (p.depth, p.textureWrapped) = (0.3f, true)), UvChecker: true),
        ("slanted", go => Box(go, p => Slanted(p))),
        new("slanted wrap", go => Box(go, p => Slanted(p).textureWrapped = true), UvChecker: true),
        ("bevel", go => Box(go, p => (p.option, p.beveledEdge.width) = (BoxOptions.BeveledEdge, 0.06f))),
        new("bevel wrap", go => Box(go, p => (p.option, p.beveledEdge.width, p.textureWrapped) = (BoxOptions.BeveledEdge, 0.06f, true)), UvChecker: true),
        ("tray", go => Box(go, p => Tray(p, 0.25f))),
        new("tray wrap", go => Box(go, p => Tray(p, 0.25f).textureWrapped = true), UvChecker: true),
        ("box tube", go => Box(go, p => Tray(p, p.height))),
        ("grid", go => Grid(go, 0.08f)),
        ("grid flat", go => Grid(go, 0f)),
        ("section L", go => Section(go, SectionType.LType)),
        ("section I", go => Section(go, SectionType.IType)),
        ("section C", go => Section(go, SectionType.CType)),
        ("section T", go => Section(go, SectionType.TType)),
        ("L capped", go => Section(go, SectionType.LType, capped: true)),
        ("I capped", go => Section(go, SectionType.IType, capped: true)),
        ("C capped", go => Section(go, SectionType.CType, capped: true)),
        ("T capped", go => Section(go, SectionType.TType, capped: true)),
        ("pyramid 3", go => Pyramid(go, 3)),
        ("pyramid 4", go => Pyramid(go, 4)),
        ("pyramid 5", go => Pyramid(go, 5)),
        new("pyramid 6", go => Pyramid(go, 6), UvChecker: true),
    ];

    /// <summary>
    /// The 0.45 cube is written before the callback runs, and callbacks rely on that: "box tube"
    /// reads p.height, already 0.45, to hollow the box over its whole height, while "box wrapped"
    /// replaces the depth with 0.3.
    /// </summary>
    static void Box(GameObject go, Action<PrimitivePropertyBox> set)
    {
        var p = go.AddComponent<PrimitiveBox>().properties;
        (p.width, p.height, p.depth, p.controlCollider) = (0.45f, 0.45f, 0.45f, true);
        set(p);
        SolidTurn(go);
    }

    /// <summary>
    /// Returns the record it was given, not a copy, so that a cell can set one more field in the
    /// same expression, as "slanted wrap" does.
    /// </summary>
    static PrimitivePropertyBox Slanted(PrimitivePropertyBox p)
    {
        (p.option, p.slantedSides.size) = (BoxOptions.SlantedSides, new Vector2(0.1f, 0.07f));
        return p;
    }

    /// <summary>
    /// The depth goes into hollow.height: 0.25 for the trays against a box height of 0.45, and the
    /// full 0.45 for the tube. The same record comes back for chaining.
    /// </summary>
    static PrimitivePropertyBox Tray(PrimitivePropertyBox p, float depth)
    {
        (p.option, p.hollow.thickness, p.hollow.height) = (BoxOptions.Hollow, 0.06f, depth);
        return p;
    }

    /// <summary>
    /// A depth of 0 gives the "grid flat" cell. It still goes through SolidTurn, so it leans and
    /// turns like the solids rather than as the flat shapes of the first page do.
    /// </summary>
    static void Grid(GameObject go, float depth)
    {
        var p = go.AddComponent<PrimitiveGrid>().properties;
        (p.width, p.height, p.depth, p.columnCount, p.rowCount) = (0.55f, 0.55f, depth, 3, 3);
        (p.borderWidth, p.borderHeight, p.controlCollider) = (0.04f, 0.05f, true);
        SolidTurn(go);
    }

    /// <summary>A section stands on y = 0; its offset brings its middle onto the turntable's axis.</summary>
    static void Section(GameObject go, SectionType type, bool capped = false)
    {
        // The offset of -0.25 is half the height of 0.5, so a new height needs a new offset. The
        // cap sizes are written for every section; the capThickness flag is what differs between
        // the plain and capped cells.
        var p = go.AddComponent<PrimitiveSection>().properties;
        (p.type, p.width, p.depth, p.height, p.offset, p.controlCollider) = (type, 0.45f, 0.45f, 0.5f, new Vector3(0f, -0.25f, 0f), true);
        (p.frontThickness, p.backThickness, p.sideThickness) = (0.1f, 0.1f, 0.1f);
        (p.capThickness, p.frontCap, p.backCap, p.sideCap) = (capped, 0.03f, 0.03f, 0.04f);
        SolidTurn(go);
    }

    /// <summary>
    /// Only the side count varies between the cells. The triangleIncline of 0.3 is written for
    /// every count, and no offset is set, unlike in Section.
    /// </summary>
    static void Pyramid(GameObject go, int sides)
    {
        var p = go.AddComponent<PrimitivePyramid>().properties;
        (p.sides, p.width, p.depth, p.height, p.triangleIncline, p.controlCollider) = (sides, 0.55f, 0.55f, 0.5f, 0.3f, true);
        SolidTurn(go);
    }
}
