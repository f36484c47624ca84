/*
 * Flattens the tree under one canvas into buffers that can be drawn item by item. Refresh hashes
 * the canvas settings, the event camera and the drawn tree through Signature, and runs Build only
 * when the hash differs from the stored one. Build resets the counts and starts Visit, which walks
 * depth first and hands matrix, alpha and clip down by value, while Add and AddGlyphs append to
 * the shared buffers. Signature and Visit both pick children with Drawn, so whatever Visit comes
 * to depend on must also enter the hash. The spans view reused buffers and should not be kept
 * across a rebuild.
 */
namespace Engine.UI;

/// <summary>
/// What a canvas draws, in order: the meshes of its graphics and the glyphs of its texts, with the colour of each
/// vertex (graphic colour × tint × group alpha) and clip rectangles from masks. Positions are screen pixels for an
/// overlay canvas and world units for a camera or world canvas (draw them through <see cref="Camera"/>). Glyph
/// placements carry the pen position and size in the same space, drawn upright. Rebuilt by <see cref="Refresh"/>
/// only when a rectangle, graphic, group or mask under the canvas, the screen or the camera changed.
/// </summary>
public sealed class CanvasRenderList
{
    readonly Canvas canvas;
    readonly VertexHelper mesh = new();
    readonly List<CanvasDrawItem> items = [];
    UIVertex[] vertices = new UIVertex[256];
    int[] indices = new int[384];
    GlyphPlacement[] glyphs = new GlyphPlacement[64];
    /// <summary>
    /// Only the entries below these counts belong to the current build; the arrays keep their
    /// capacity, and old contents, between builds.
    /// </summary>
    int vertexCount, indexCount, glyphCount;
    long signature;
    /// <summary>
    /// Tells a list that was never built from one whose signature happens to equal the field's
    /// initial 0.
    /// </summary>
    bool built;

    internal CanvasRenderList(Canvas canvas) => this.canvas = canvas;

    public Canvas Canvas => canvas;

    /// <summary>The camera that draws a camera or world canvas; null when the positions are screen pixels.</summary>
    public Camera? Camera => canvas.EventCamera;

    /// <summary>
    /// A view straight into the list's storage, valid only until the next build clears or grows it.
    /// </summary>
    public ReadOnlySpan<CanvasDrawItem> Items => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);

    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    public ReadOnlySpan<GlyphPlacement> Glyphs => glyphs.AsSpan(0, glyphCount);

    /// <summary>How many times the list has been built.</summary>
    public int Builds { get; private set; }

    public void Refresh()
    {
        var current = Signature();
        if (built && current == signature)
            return;
        // The signature is stored only after Build returns, so a build that throws is tried again
        // on the next call.
        Build();
        (signature, built) = (current, true);
        Builds++;
    }

    long Signature()
    {
        long hash = canvas.IsOverlay ? 1 : 2;
        hash = Mix(hash, Screen.Width);
        hash = Mix(hash, Screen.Height);
        hash = Mix(hash, BitConverter.SingleToInt32Bits(canvas.ScaleFactor));
        hash = Mix(hash, BitConverter.SingleToInt32Bits(canvas.PlaneDistance));
        if (canvas.EventCamera is { } camera)
        {
            // Ancestors are mixed in too, because moving a parent moves the camera without
            // touching its own local values.
            for (var t = camera.Transform; t is not null; t = t.Parent!)
                hash = Mix(hash, t.Version);
            // The sign keeps the projections apart: an orthographic size of 60 and a field of view
            // of 60 give different hashes.
            hash = Mix(hash, BitConverter.SingleToInt32Bits(camera.Orthographic ? camera.OrthographicSize : -camera.FieldOfView));
        }
        return canvas.GameObject.ActiveInHierarchy ? Mix(hash, canvas.Transform) : hash;
    }

    static long Mix(long hash, Transform transform)
    {
        hash = Mix(hash, transform.Version);
        hash = Mix(hash, transform.ChildCount);
        // The enabled state takes the lowest bit beside the version: version 3 gives 7 when active
        // and 6 when not, so toggling alone changes the hash.
        foreach (var component in transform.GameObject.components)
            if (component is UIBehaviour ui)
                hash = Mix(hash, ui.Version * 2 + (ui.IsActiveAndEnabled ? 1 : 0));
        // A hidden child adds only a marker, so changes beneath it cause no rebuild, but showing
        // or hiding it does.
        foreach (var child in transform.children)
            if (Drawn(child))
                hash = Mix(hash, child);
            else
                hash = Mix(hash, -1);
        return hash;
    }

    static bool Drawn(Transform node) => node.GameObject.ActiveInHierarchy && !Canvas.HidesSubtree(node.GameObject);

    /// <summary>
    /// Multiplying after each xor makes the result depend on order, so swapping two siblings counts
    /// as a change. Overflow simply wraps.
    /// </summary>
    static long Mix(long hash, long value) => unchecked((hash ^ value) * 1099511628211L + 31);

    void Build()
    {
        items.Clear();
        vertexCount = indexCount = glyphCount = 0;
        if (!canvas.GameObject.ActiveInHierarchy)
            return;
        var root = canvas.Transform;
        var parentWorld = root.Parent is { } parent ? LocalToWorld(parent) : Matrix4x4.Identity;
        Visit(root, parentWorld, 1f, false, default);
    }

    void Visit(Transform node, Matrix4x4 parentWorld, float alpha, bool clipped, Rect clip)
    {
        (node as RectTransform)?.Sync();
        var world = LocalMatrix(node) * parentWorld;
        var go = node.GameObject;
        var maskHere = false;
        var showOwnGraphic = true;
        // Groups and masks are gathered before any graphic is added, so the order of components on
        // the object does not matter.
        foreach (var component in go.components)
            switch (component)
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    // With 0.5 from above and a group alpha of 0.4, the result is 0.2, or 0.4 when
                    // the group ignores its parents.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask { IsActiveAndEnabled: true } mask:
                    maskHere = true;
                    showOwnGraphic &= mask.ShowMaskGraphic;
                    break;
                case RectMask2D { IsActiveAndEnabled: true }:
                    maskHere = true;
                    break;
            }

        // Added before the children, so they draw over it, and before this node's own mask narrows
        // the clip, so a mask cuts its children but not its own graphic.
        if (showOwnGraphic)
            foreach (var component in go.components)
                if (component is Graphic { IsActiveAndEnabled: true } graphic)
                {
                    var graphicClipped = clipped && graphic is not MaskableGraphic { Maskable: false };
                    Add(graphic, world, alpha, graphicClipped, clip);
                }

        if (maskHere && node is RectTransform rect)
        {
            var bounds = ScreenBounds(rect, world);
            clip = clipped ? Intersect(clip, bounds) : bounds;
            clipped = true;
        }
        foreach (var child in node.children)
            if (Drawn(child))
                Visit(child, world, alpha, clipped, clip);
    }

    void Add(Graphic graphic, Matrix4x4 world, float alpha, bool clipped, Rect clip)
    {
        var tint = graphic.TintColor;
        tint.A *= alpha;
        if (graphic is Text text)
        {
            AddGlyphs(text, world, tint, clipped, clip);
            return;
        }
        // The one helper is reused for each graphic, so its contents must be copied out before the
        // next call.
        graphic.PopulateMesh(mesh);
        if (mesh.CurrentIndexCount == 0)
            return;
        var firstVertex = vertexCount;
        var firstIndex = indexCount;
        Grow(ref vertices, vertexCount + mesh.CurrentVertCount);
        Grow(ref indices, indexCount + mesh.CurrentIndexCount);
        foreach (var vertex in mesh.Vertices)
            vertices[vertexCount++] = new UIVertex(Vector3.Transform(vertex.Position, world), Multiply(vertex.Color, tint), vertex.Uv0);
        // Mesh indices count from the graphic's own first vertex; with 100 vertices already
        // stored, index 2 becomes 102.
        foreach (var index in mesh.Indices)
            indices[indexCount++] = firstVertex + index;
        items.Add(new CanvasDrawItem(graphic, graphic.MainTexture, graphic.Material, firstIndex, indexCount - firstIndex, null, 0, 0, clipped, clip));
    }

    void AddGlyphs(Text text, Matrix4x4 world, Color tint, bool clipped, Rect clip)
    {
        if (text.CurrentLayout is not { } layout || layout.Glyphs.Length == 0)
            return;
        var origin = text.RectTransform.Rect.Min;
        // Length of the transformed local y axis, used as the one scale for glyph size and
        // advance: at scale 2, size 14 becomes 28. Rotation moves the pen positions but does not
        // turn the glyphs.
        var scale = new Vector3(world.M21, world.M22, world.M23).Length();
        var first = glyphCount;
        Grow(ref glyphs, glyphCount + layout.Glyphs.Length);
        foreach (var glyph in layout.Glyphs)
        {
            var at = Vector3.Transform(new Vector3(origin.X + glyph.X, origin.Y + glyph.Y, 0f), world);
            glyphs[glyphCount++] = glyph with
            {
                X = at.X,
                Y = at.Y,
                Size = glyph.Size * scale,
                Advance = glyph.Advance * scale,
                Color = Text.Pack(Unpack(glyph.Color) * tint),
            };
        }
        items.Add(new CanvasDrawItem(text, text.MainTexture, text.Material, 0, 0, text.Font, first, glyphCount - first, clipped, clip));
    }

    /// <summary>
    /// Box around the four projected corners. A rotated mask therefore clips to its upright bounds:
    /// a 100 pixel square turned by 45 degrees gives a box about 141 wide.
    /// </summary>
    Rect ScreenBounds(RectTransform rect, Matrix4x4 world)
    {
        var local = rect.Rect;
        var camera = canvas.EventCamera;
        Span<Vector2> corners = [local.Min, new(local.XMin, local.YMax), local.Max, new(local.XMax, local.YMin)];
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in corners)
        {
            var screen = RectTransformUtility.WorldToScreenPoint(camera, Vector3.Transform(new Vector3(corner, 0f), world));
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, screen.X), MathF.Min(yMin, screen.Y), MathF.Max(xMax, screen.X), MathF.Max(yMax, screen.Y));
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        // The inner maximum stops disjoint rectangles from giving a negative size: x ranges 0 to
        // 10 and 20 to 30 give 20 to 20, which is empty.
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), MathF.Max(yMin, MathF.Min(a.YMax, b.YMax)));
    }

    /// <summary>
    /// Vectors multiply from the left, so scale applies first, then rotation, then translation;
    /// Visit appends the parent's matrix on the right for the same reason.
    /// </summary>
    static Matrix4x4 LocalMatrix(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    static Matrix4x4 LocalToWorld(Transform t)
    {
        // The rectangles above the canvas are synced before the matrix is read, since Visit syncs
        // only the nodes from the canvas down.
        for (var up = t; up is not null; up = up.Parent!)
            (up as RectTransform)?.Sync();
        return t.LocalToWorldMatrix;
    }

    static Color32 Multiply(Color32 c, Color tint) =>
        new(Scale(c.R, tint.R), Scale(c.G, tint.G), Scale(c.B, tint.B), Scale(c.A, tint.A));

    /// <summary>
    /// Adding 0.5 rounds to nearest: 255 at 0.5 gives 128. The clamp keeps the byte from
    /// overflowing, so a tint above 1 does not brighten.
    /// </summary>
    static byte Scale(byte channel, float factor) => (byte)(channel * Mathf.Clamp01(factor) + 0.5f);

    /// <summary>
    /// Red sits in the highest byte and alpha in the lowest; the shifts bind tighter than the
    /// masks.
    /// </summary>
    static Color Unpack(uint rgba) => new((rgba >> 24) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>
    /// Keeps what is stored and at least doubles, so repeated appends rarely copy: from 256, a need
    /// of 300 gives 512 and a need of 1000 gives 1000.
    /// </summary>
    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
