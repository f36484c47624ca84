using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The straight stairs: x from −w/2 to w/2, y from 0 to h, climbing toward +z from the front edge z = −d/2 to the back;
/// step i has its front at i·c − d/2 (c = d/n) and its top at (i + 1)·h/n. The solid and the slab stairs lay a step
/// block on their base for every step: a riser, a tread and the two notches above the stair's slope line.
/// </summary>
public partial class PrimitiveStair
{
    void GenerateVerticesBox()
    {
        var p = properties;
        float hw = p.width / 2f, d = p.depth, hd = d / 2f, h = p.height;
        Quad(new(-hw, 0f, hd), new(hw, 0f, hd), new(hw, 0f, -hd), new(-hw, 0f, -hd), down, new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f));
        Quad(new(-hw, h, hd), new(hw, h, hd), new(hw, 0f, hd), new(-hw, 0f, hd), forward, new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f));
        AddVertex(new Vector3(-hw, 0f, -hd), left, new Vector2(1f, 0f));
        AddVertex(new Vector3(-hw, h, hd), left, new Vector2(0f, 1f));
        AddVertex(new Vector3(-hw, 0f, hd), left, new Vector2(0f, 0f));
        AddVertex(new Vector3(hw, 0f, -hd), right, new Vector2(0f, 0f));
        AddVertex(new Vector3(hw, 0f, hd), right, new Vector2(1f, 0f));
        AddVertex(new Vector3(hw, h, hd), right, new Vector2(1f, 1f));
        for (var i = 0; i < p.steps; i++)
            AddStepBlock(i);
    }

    void GenerateTrianglesBox()
    {
        AddTriangles(0, [0, 3, 1, 1, 3, 2, 4, 7, 5, 5, 7, 6, 8, 10, 9, 11, 13, 12]);
        for (var i = 0; i < properties.steps; i++)
            AddStepBlockTriangles(14 + 14 * i);
    }

    /// <summary>
    /// The slab's base: the first step's floor, the underside sloping up to one step below the top, a back wall one
    /// step high and the two sides between; its underside's texture runs on from the floor over the slope to the wall.
    /// </summary>
    void GenerateVerticesClosed()
    {
        var p = properties;
        var n = p.steps;
        float hw = p.width / 2f, d = p.depth, hd = d / 2f, h = p.height;
        float c = d / n, rise = h / n;
        var s = MathF.Sqrt((d - c) * (d - c) + (h - rise) * (h - rise));
        var L = c + s + rise;
        var slope = new Vector3(0f, -d, h).Normalized;
        float floor = c / L, wall = (L - rise) / L;
        Quad(new(-hw, 0f, c - hd), new(hw, 0f, c - hd), new(hw, 0f, -hd), new(-hw, 0f, -hd), down, new(1f, floor), new(0f, floor), new(0f, 0f), new(1f, 0f));
        Quad(new(-hw, 0f, c - hd), new(hw, 0f, c - hd), new(hw, h - rise, hd), new(-hw, h - rise, hd), slope, new(1f, floor), new(0f, floor), new(0f, wall), new(1f, wall));
        Quad(new(-hw, h, hd), new(hw, h, hd), new(hw, h - rise, hd), new(-hw, h - rise, hd), forward, new(1f, 1f), new(0f, 1f), new(0f, wall), new(1f, wall));
        Quad(new(-hw, 0f, c - hd), new(-hw, 0f, -hd), new(-hw, h, hd), new(-hw, h - rise, hd), left, new((d - c) / d, 0f), new(1f, 0f), new(0f, 1f), new(0f, (h - rise) / h));
        Quad(new(hw, 0f, c - hd), new(hw, 0f, -hd), new(hw, h, hd), new(hw, h - rise, hd), right, new(c / d, 0f), new(0f, 0f), new(1f, 1f), new(1f, (h - rise) / h));
        for (var i = 0; i < n; i++)
            AddStepBlock(i);
    }

    void GenerateTrianglesClosed()
    {
        AddTriangles(0, [0, 3, 1, 1, 3, 2, 4, 5, 7, 7, 5, 6, 8, 11, 9, 9, 11, 10, 12, 15, 13, 13, 15, 14, 16, 17, 19, 19, 17, 18]);
        for (var i = 0; i < properties.steps; i++)
            AddStepBlockTriangles(20 + 14 * i);
    }

    void GenerateVerticesOpen()
    {
        var p = properties;
        var n = p.steps;
        float hw = p.width / 2f, d = p.depth, c = d / n, rise = p.height / n;
        for (var i = 0; i < n; i++)
        {
            var z = i * c - d / 2f;
            var top = (i + 1) * rise;
            AddTread(-hw, hw, top - p.treadThickness, top, z, z + p.treadDepth, 1f, 0f);
        }
    }

    /// <summary>Step i's riser, tread and notches; the notches' texture maps the side as seen from outside.</summary>
    void AddStepBlock(int i)
    {
        var p = properties;
        var n = p.steps;
        float hw = p.width / 2f, d = p.depth, h = p.height;
        float c = d / n, rise = h / n;
        float z = i * c - d / 2f, y0 = i * rise, y1 = (i + 1) * rise, e = i * c;
        float v0 = (float)i / n, vMid = (i + 0.5f) / n, v1 = (i + 1f) / n;
        Quad(new(-hw, y0, z), new(hw, y0, z), new(hw, y1, z), new(-hw, y1, z), back, new(0f, v0), new(1f, v0), new(1f, vMid), new(0f, vMid));
        Quad(new(-hw, y1, z), new(hw, y1, z), new(hw, y1, z + c), new(-hw, y1, z + c), up, new(0f, vMid), new(1f, vMid), new(1f, v1), new(0f, v1));
        AddVertex(new Vector3(-hw, y0, z), left, new Vector2((d - e) / d, y0 / h));
        AddVertex(new Vector3(-hw, y1, z), left, new Vector2((d - e) / d, y1 / h));
        AddVertex(new Vector3(-hw, y1, z + c), left, new Vector2((d - e - c) / d, y1 / h));
        AddVertex(new Vector3(hw, y0, z), right, new Vector2(e / d, y0 / h));
        AddVertex(new Vector3(hw, y1, z), right, new Vector2(e / d, y1 / h));
        AddVertex(new Vector3(hw, y1, z + c), right, new Vector2((e + c) / d, y1 / h));
    }

    void AddStepBlockTriangles(int b) => AddTriangles(b, [1, 0, 2, 2, 0, 3, 5, 4, 6, 6, 4, 7, 8, 10, 9, 12, 13, 11]);
}
