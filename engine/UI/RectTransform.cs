namespace Engine.UI;

/// <summary>
/// A transform placed by a rectangle inside its parent's: the anchors mark fractions of the parent's rectangle,
/// the size is the anchors' span of the parent's size plus <see cref="SizeDelta"/>, and the pivot sits at the
/// pivot's lerp across the anchor rectangle plus <see cref="AnchoredPosition"/>.
/// The local position follows from these values; setting a position through the plain transform is read back
/// into the anchored position the next time the rectangle is used.
/// </summary>
public sealed class RectTransform : Transform
{
    [SerializeField] Vector2 anchorMin = new(0.5f);
    [SerializeField] Vector2 anchorMax = new(0.5f);
    [SerializeField] Vector2 pivot = new(0.5f);
    [SerializeField] Vector2 anchoredPosition;
    [SerializeField] Vector2 sizeDelta = new(100f);

    // The local x and y last derived from the anchored position; a different local position was set from outside.
    [SerializeField] Vector2 placedPosition;

    Vector2 noticedSize;

    internal RectTransform()
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value, resizes: true);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value, resizes: true);
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its size from the lower-left corner.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value, resizes: false);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value, resizes: false);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value, resizes: true);
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = RectSize();
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            Place(anchoredPosition + offset * (Vector2.One - pivot), sizeDelta - offset);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            Place(anchoredPosition + offset * pivot, sizeDelta + offset);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors: only the size delta changes.</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        var parentSize = ParentSize();
        var delta = sizeDelta;
        if (axis == RectTransformAxis.Horizontal)
            delta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            delta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in local space.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var rect = Rect;
        corners[0] = new Vector3(rect.XMin, rect.YMin, 0f);
        corners[1] = new Vector3(rect.XMin, rect.YMax, 0f);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0f);
        corners[3] = new Vector3(rect.XMax, rect.YMin, 0f);
    }

    /// <summary>The local corners in world space, same order.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var matrix = PlacedLocalToWorld();
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], matrix);
    }

    /// <summary>The parts of this rectangle that <see cref="DrivenByObject"/> drives; nothing else should set them.</summary>
    public DrivenTransformProperties DrivenProperties { get; internal set; }

    public Object? DrivenByObject { get; internal set; }

    internal DrivenRectTransformTracker? DrivenTracker { get; set; }

    /// <summary>Set by a root canvas, which sizes and places this rectangle to cover its screen.</summary>
    internal Canvas? DrivingCanvas { get; set; }

    internal Vector2 RectSize()
    {
        DrivingCanvas?.DriveRoot(this);
        return ParentSize() * (anchorMax - anchorMin) + sizeDelta;
    }

    /// <summary>The local-to-world matrix after every rectangle above and at this one has been placed.</summary>
    internal Matrix4x4 PlacedLocalToWorld()
    {
        for (var t = (Transform)this; t is not null; t = t.Parent!)
            (t as RectTransform)?.Sync();
        return LocalToWorldMatrix;
    }

    /// <summary>Brings the local position in line with the anchored position, taking in any position set from outside first.</summary>
    internal void Sync()
    {
        DrivingCanvas?.DriveRoot(this);
        var local = LocalPosition;
        var current = new Vector2(local.X, local.Y);
        var reference = AnchorReference();
        if (current != placedPosition)
            anchoredPosition = current - reference;
        var placed = reference + anchoredPosition;
        if (placed != current)
            LocalPosition = new Vector3(placed, local.Z);
        placedPosition = placed;
    }

    /// <summary>Written by the driving canvas; changes only what differs, so an unchanged screen leaves the version alone.</summary>
    internal void Drive(Vector2 size, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var resized = false;
        if (anchorMin != Vector2.Zero || anchorMax != Vector2.Zero || pivot != new Vector2(0.5f) || sizeDelta != size)
        {
            (anchorMin, anchorMax, pivot, sizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size);
            Version++;
            resized = true;
        }
        if (LocalPosition != position)
            LocalPosition = position;
        if (LocalRotation != rotation)
            LocalRotation = rotation;
        if (LocalScale != scale)
            LocalScale = scale;
        anchoredPosition = placedPosition = new Vector2(position.X, position.Y);
        if (resized)
        {
            PlaceChildren(resized: true);
            NoticeSize();
        }
    }

    Vector2 ParentSize() => Parent is RectTransform parent ? parent.RectSize() : Vector2.Zero;

    // Where the pivot sits, in the parent's local space, before the anchored position is added.
    Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent)
            return Vector2.Zero;
        var parentRect = parent.Rect;
        return parentRect.Position + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    void Change(ref Vector2 field, Vector2 value, bool resizes)
    {
        Sync();
        if (field == value)
            return;
        field = value;
        Version++;
        Sync();
        PlaceChildren(resizes);
        if (resizes)
            NoticeSize();
    }

    void Place(Vector2 position, Vector2 size)
    {
        (anchoredPosition, sizeDelta) = (position, size);
        Version++;
        Sync();
        PlaceChildren(resized: true);
        NoticeSize();
    }

    // Children hang on this rectangle's size and pivot: place them again so plain transform reads stay true.
    void PlaceChildren(bool resized)
    {
        foreach (var child in children)
            if (child is RectTransform rect)
            {
                rect.Sync();
                rect.PlaceChildren(resized);
                if (resized)
                    rect.NoticeSize();
            }
    }

    // Stretched rectangles take their size from the new parent.
    protected override void OnParentChanged(Transform? oldParent) => NoticeSizeHereAndBelow();

    void NoticeSizeHereAndBelow()
    {
        NoticeSize();
        foreach (var child in children)
            (child as RectTransform)?.NoticeSizeHereAndBelow();
    }

    // Tells this object's UI components when the size differs from the one they last heard of.
    void NoticeSize()
    {
        var size = RectSize();
        if (size == noticedSize)
            return;
        noticedSize = size;
        foreach (var component in GameObject.components.ToArray())
            if (component is UIBehaviour { IsActiveAndEnabled: true } ui)
                ui.NoticeDimensionsChange();
    }
}
