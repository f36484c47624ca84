/*
 * Turns pointer drags, wheel steps and leftover velocity into new anchored positions for a content
 * rectangle. The handlers and LateUpdate share one path: UpdateBounds measures content and view in
 * the view's local space, CalculateOffset tells how far a trial move leaves an edge uncovered, and
 * SetContentAnchoredPosition applies the result. UpdateBounds has to come first, because the
 * offset is read from the stored bounds. During a drag LateUpdate samples the velocity from the
 * content's movement, and after release the same velocity drives the coasting. Setting a
 * normalized position takes another way and writes the local position directly.
 */
namespace Engine.UI;

/// <summary>
/// Moves a content rectangle inside a view by dragging and the wheel: elastic or clamped edges, inertia decaying by
/// the deceleration rate per second, a normalized position and a value-changed event. Motion after release runs
/// after the frame (late update) on unscaled time.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a distance of about 0.00001 units.
    /// </summary>
    const float MinimumMove = 9.9999994e-11f;

    [SerializeField] RectTransform? content;
    [SerializeField] bool horizontal = true;
    [SerializeField] bool vertical = true;
    [SerializeField] MovementType movementType = MovementType.Elastic;
    [SerializeField] float elasticity = 0.1f;
    [SerializeField] bool inertia = true;
    [SerializeField] float decelerationRate = 0.135f;
    [SerializeField] float scrollSensitivity = 1f;
    [SerializeField] RectTransform? viewport;

    /// <summary>
    /// The two start values are taken when a drag begins and stay fixed during it. prevPosition is
    /// the position last reported to listeners and also the base for measuring drag velocity.
    /// </summary>
    Vector2 pointerStartLocalCursor, contentStartPosition, velocity, prevPosition;
    /// <summary>
    /// In the view's local space. With content set, UpdateBounds widens contentBounds to at least
    /// the view's size.
    /// </summary>
    Rect contentBounds, viewBounds, prevContentBounds, prevViewBounds;
    bool dragging;
    readonly Vector3[] corners = new Vector3[4];

    public RectTransform? Content { get => content; set => content = value; }
    public bool Horizontal { get => horizontal; set => horizontal = value; }
    public bool Vertical { get => vertical; set => vertical = value; }
    public MovementType MovementType { get => movementType; set => movementType = value; }

    /// <summary>Smoothing time in seconds of the elastic return.</summary>
    public float Elasticity { get => elasticity; set => elasticity = value; }
    public bool Inertia { get => inertia; set => inertia = value; }

    /// <summary>Share of the velocity kept after one second.</summary>
    public float DecelerationRate { get => decelerationRate; set => decelerationRate = value; }
    public float ScrollSensitivity { get => scrollSensitivity; set => scrollSensitivity = value; }

    /// <summary>The view rectangle; this component's own when none.</summary>
    public RectTransform? Viewport { get => viewport; set => viewport = value; }

    /// <summary>
    /// Raised from LateUpdate, so several moves within a frame reach listeners as one call; a
    /// resize of the view or content counts as a change too.
    /// </summary>
    public UIEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool Dragging => dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedOnAxis(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedOnAxis(1);
        set => SetNormalizedPosition(value, 1);
    }

    RectTransform ViewRect => viewport ?? (RectTransform)Transform;

    bool Active => IsActiveAndEnabled && content is not null;

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// A left press halts coasting content at once, before it is known whether a drag follows.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !Active)
            return;
        UpdateBounds();
        pointerStartLocalCursor = RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out var local)
            ? local : Vector2.Zero;
        // Together with the cursor point above, this is the fixed base from which OnDrag computes
        // each position.
        contentStartPosition = content!.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !Active
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        UpdateBounds();
        // Measured from the start of the drag rather than from the last event, so the content
        // comes back to the same place when the pointer does, even after being held at an edge.
        var position = contentStartPosition + (local - pointerStartLocalCursor);
        var offset = CalculateOffset(position - content!.AnchoredPosition);
        position += offset;
        // The offset has put the content exactly at the edge; elastic movement gives back part of
        // the pull. At 100 units past the edge of a 200 wide view, offset.X is -100 and
        // RubberDelta returns about -43, from 200 * (1 - 1 / 1.275), so the content stands 43
        // units past the edge.
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!Active)
            return;
        UpdateBounds();
        // Y is negated so that a positive wheel step lowers the content, which brings its upper
        // part into view.
        var delta = eventData.ScrollDelta with { Y = -eventData.ScrollDelta.Y };
        if (vertical && !horizontal)
        {
            // With one axis enabled, the stronger wheel component drives it. A scroll of (5, 2) is
            // (5, -2) after the negation and ends as (0, 5).
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = content!.AnchoredPosition + delta * scrollSensitivity;
        // Elastic content may be scrolled past an edge here; LateUpdate then pulls it back.
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected internal override void LateUpdate()
    {
        if (content is null)
            return;
        // Measured anew each frame, since the view or content may have changed size without any
        // input.
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A zero time step would move nothing and is skipped. During a drag the pointer alone
        // places the content, so neither the elastic return nor inertia may act.
        if (dt > 0f && !dragging && (offset.LengthSquared() >= MinimumMove || velocity.LengthSquared() >= MinimumMove))
        {
            var position = content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = Get(velocity, axis);
                // An overstretched axis returns to its edge even with inertia off, while the other
                // axis can go on coasting in the same frame.
                if (movementType == MovementType.Elastic && Get(offset, axis) != 0f)
                {
                    var value = Mathf.SmoothDamp(Get(position, axis), Get(position, axis) + Get(offset, axis), ref speed, elasticity, float.PositiveInfinity, dt);
                    // Below one unit per second the speed is cut to zero, so the motion ends
                    // instead of fading without limit.
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    position = Set(position, axis, value);
                }
                else if (inertia)
                {
                    // The power of the time step makes the decay independent of the frame rate: at
                    // a rate of 0.135, a speed of 600 is 81 after one second, however many frames
                    // that took.
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    position = Set(position, axis, Get(position, axis) + speed * dt);
                }
                else
                {
                    speed = 0f;
                }
                velocity = Set(velocity, axis, speed);
            }
            if (movementType == MovementType.Clamped)
                position += CalculateOffset(position - content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        // Blends towards the speed of this frame's movement, which evens out jitter before
        // release. A move of 10 units in 0.02 s is 500 per second, taken at a weight of 0.2; from
        // 0.1 s upwards it replaces the old velocity. It needs prevPosition before the update
        // below.
        if (dragging && inertia && dt > 0f)
            velocity = Vector2.Lerp(velocity, (content.AnchoredPosition - prevPosition) / dt, Mathf.Clamp01(dt * 10f));
        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.AnchoredPosition != prevPosition)
        {
            // The previous values are stored after the listeners return, so a move made by a
            // listener counts as already reported.
            OnValueChanged.Invoke(NormalizedPosition);
            (prevPosition, prevViewBounds, prevContentBounds) = (content.AnchoredPosition, viewBounds, contentBounds);
        }
    }

    /// <summary>
    /// Clears the drag and the speed, so that enabling the component again does not resume an old
    /// motion.
    /// </summary>
    protected internal override void OnDisable()
    {
        velocity = Vector2.Zero;
        dragging = false;
        base.OnDisable();
    }

    /// <summary>Pulled past an edge by <paramref name="overStretching"/>, the content follows by this much less.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    void SetContentAnchoredPosition(Vector2 position)
    {
        var current = content!.AnchoredPosition;
        // A locked axis keeps its current coordinate, whatever the caller computed for it.
        if (!horizontal)
            position.X = current.X;
        if (!vertical)
            position.Y = current.Y;
        if ((position - current).LengthSquared() < MinimumMove)
            return;
        content.AnchoredPosition = position;
        // Keeps the stored bounds in step with the new position; LateUpdate compares them right
        // afterwards.
        UpdateBounds();
    }

    // What must be added to a trial move of the content to bring it back to the view's edges.
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted)
            return offset;
        // With the view at 0..100 and content at -20..150, a trial move of +30 puts the left edge
        // at 10, so offset.X is -10.
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (horizontal)
        {
            if (viewBounds.XMin < min.X)
                offset.X = viewBounds.XMin - min.X;
            else if (viewBounds.XMax > max.X)
                offset.X = viewBounds.XMax - max.X;
        }
        if (vertical)
        {
            // One edge per axis is enough: the content bounds are at least as large as the view,
            // so both sides cannot be uncovered together.
            if (viewBounds.YMax > max.Y)
                offset.Y = viewBounds.YMax - max.Y;
            else if (viewBounds.YMin < min.Y)
                offset.Y = viewBounds.YMin - min.Y;
        }
        return offset;
    }

    void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (content is null)
        {
            contentBounds = default;
            return;
        }
        content.GetWorldCorners(corners);
        // A view without an inverse, such as one scaled to zero, leaves the corners in world
        // space.
        var toView = Matrix4x4.Invert(view.PlacedLocalToWorld(), out var inverse) ? inverse : Matrix4x4.Identity;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        // Taking the extremes of the four corners gives an upright box even when the content is
        // rotated against the view.
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        var centre = (min + max) / 2f;
        var size = max - min;
        var excess = viewBounds.Size - size;
        var pivot = content.Pivot;
        // Content smaller than the view is treated as filling it, grown away from its pivot. A 60
        // wide content with pivot 0 in a 100 wide view has an excess of 40, so its centre moves
        // right by 20 and its left edge stays.
        if (excess.X > 0f)
            (centre.X, size.X) = (centre.X - excess.X * (pivot.X - 0.5f), viewBounds.Width);
        if (excess.Y > 0f)
            (centre.Y, size.Y) = (centre.Y - excess.Y * (pivot.Y - 0.5f), viewBounds.Height);
        contentBounds = new Rect(centre - size / 2f, size);
    }

    float NormalizedOnAxis(int axis)
    {
        UpdateBounds();
        var contentSize = Get(contentBounds.Size, axis);
        var viewSize = Get(viewBounds.Size, axis);
        var viewMin = Get(viewBounds.Min, axis);
        var contentMin = Get(contentBounds.Min, axis);
        // With nothing hidden the division below would be by zero, so the answer is one of the two
        // ends.
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1f : 0f;
        // The hidden length before the view over the whole hidden length: content 300 long
        // starting at -50 in a 100 long view from 0 gives 50 / 200 = 0.25. Overstretched content
        // gives values outside 0..1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
            return;
        UpdateBounds();
        var hidden = Get(contentBounds.Size, axis) - Get(viewBounds.Size, axis);
        var local = content.LocalPosition;
        var current = axis == 0 ? local.X : local.Y;
        // Solves the getter's formula for the position. In the getter's example, a value of 0.5
        // needs the content to start at -100, so the target is 50 below the current coordinate.
        // The value is not clamped, and the horizontal and vertical switches are not consulted.
        var target = current + Get(viewBounds.Min, axis) - value * hidden - Get(contentBounds.Min, axis);
        if (MathF.Abs(target - current) <= 0.01f)
            return;
        content.LocalPosition = axis == 0 ? local with { X = target } : local with { Y = target };
        // Stops coasting on this axis, which would otherwise carry the content away from the
        // position just set.
        velocity = Set(velocity, axis, 0f);
        UpdateBounds();
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
