/*
 * Turns drags, wheel steps, scrollbar values and leftover velocity into changes of the content's
 * position, judged by content and view bounds that are both measured in the view's local space.
 * Input handlers move the content at once; LateUpdate then adds inertia or the elastic return,
 * samples the drag's speed, and refreshes bars and listeners if anything differs from the last
 * snapshot. In a layout pass Rebuild first caches scrollbar facts, the SetLayout methods size
 * viewport and bars from them, and Rebuild ends with fresh bounds and a new snapshot. The bounds
 * are cached fields, so call UpdateBounds after a change and before reading them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Varnholt.UI;

/// <summary>
/// A scroll view for content inside a carousel item. Every drag begin, drag and drag end goes to the carousel
/// first, so that horizontal drags still turn it, and then moves the content along the enabled axes: elastic or
/// clamped edges, inertia, the wheel, scrollbars and a viewport that scrollbars may shrink. Motion after release
/// runs after the frame on unscaled time.
/// </summary>
public class ScrollRectInsideCarousel : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler, ICanvasElement, ILayoutElement, ILayoutGroup
{
    public enum MovementType
    {
        /// <summary>
        /// CalculateOffset reports no overshoot in this mode, so nothing holds the content or pulls
        /// it back.
        /// </summary>
        Unrestricted = 0,
        /// <summary>
        /// A drag may pull past an edge against growing resistance; after the release LateUpdate
        /// springs the content back.
        /// </summary>
        Elastic = 1,
        /// <summary>
        /// The overshoot is taken off in full, so drag, wheel and inertia end at the edge.
        /// </summary>
        Clamped = 2,
    }

    public enum ScrollbarVisibility
    {
        /// <summary>
        /// Follows the axis switch and not the content's size: the bar of a disabled axis is hidden
        /// even here.
        /// </summary>
        Permanent = 0,
        /// <summary>
        /// Shows the bar while the content is larger than the view; the viewport keeps its size
        /// either way.
        /// </summary>
        AutoHide = 1,
        /// <summary>
        /// Also gives a hidden bar's room to the viewport. This needs the viewport and the bars as
        /// direct children; otherwise it works like AutoHide.
        /// </summary>
        AutoHideAndExpandViewport = 2,
    }

    /// <summary>Raised with the normalized position.</summary>
    public class ScrollRectEvent : UIEvent<Vector2>;

    /// <summary>
    /// Compared with squared lengths, so it stands for a distance or speed of about 0.00001.
    /// </summary>
    const float MinimumMove = 9.9999994e-11f;

    /// <summary>Receives every drag notification first; without one the drags only scroll.</summary>
    public Carousel? Carousel;

    [SerializeField] RectTransform? m_Content;
    [SerializeField] bool m_Horizontal = true;
    [SerializeField] bool m_Vertical = true;
    [SerializeField] MovementType m_MovementType = MovementType.Elastic;
    [SerializeField] float m_Elasticity = 0.1f;
    [SerializeField] bool m_Inertia = true;
    [SerializeField] float m_DecelerationRate = 0.135f;
    [SerializeField] float m_ScrollSensitivity = 1f;
    [SerializeField] RectTransform? m_Viewport;
    [SerializeField] Scrollbar? m_HorizontalScrollbar;
    [SerializeField] Scrollbar? m_VerticalScrollbar;
    [SerializeField] ScrollbarVisibility m_HorizontalScrollbarVisibility;
    [SerializeField] ScrollbarVisibility m_VerticalScrollbarVisibility;
    [SerializeField] float m_HorizontalScrollbarSpacing;
    [SerializeField] float m_VerticalScrollbarSpacing;
    ScrollRectEvent m_OnValueChanged = new();
    /// <summary>
    /// Pointer in the view's local space at drag begin. Together with m_ContentStartPosition it is
    /// the fixed origin from which OnDrag computes the content's position.
    /// </summary>
    Vector2 m_PointerStartLocalCursor;
    Vector2 m_ContentStartPosition;
    RectTransform? m_ViewRect;
    /// <summary>
    /// Once UpdateBounds has run with content present, at least as large as the view on both axes.
    /// </summary>
    Bounds m_ContentBounds;
    Bounds m_ViewBounds;
    Vector2 m_Velocity;
    bool m_Dragging;
    /// <summary>
    /// This and the two bounds below are the snapshot that LateUpdate compares with to detect
    /// movement.
    /// </summary>
    Vector2 m_PrevPosition;
    Bounds m_PrevContentBounds;
    Bounds m_PrevViewBounds;
    /// <summary>
    /// False from disabling until the next PostLayout stage; meanwhile EnsureLayoutHasRebuilt may
    /// force a canvas update.
    /// </summary>
    bool m_HasRebuiltLayout;
    /// <summary>
    /// The expand flags and bar sizes are written in UpdateCachedData and stay as they are until
    /// the next Prelayout stage.
    /// </summary>
    bool m_HSliderExpand;
    bool m_VSliderExpand;
    float m_HSliderHeight;
    float m_VSliderWidth;
    RectTransform? m_Rect;
    RectTransform? m_HorizontalScrollbarRect;
    RectTransform? m_VerticalScrollbarRect;
    readonly DrivenRectTransformTracker m_Tracker = new();
    readonly Vector3[] m_Corners = new Vector3[4];

    public RectTransform? content { get => m_Content; set => m_Content = value; }

    public bool horizontal { get => m_Horizontal; set => m_Horizontal = value; }

    public bool vertical { get => m_Vertical; set => m_Vertical = value; }

    public MovementType movementType { get => m_MovementType; set => m_MovementType = value; }

    /// <summary>Smoothing time in seconds of the elastic return.</summary>
    public float elasticity { get => m_Elasticity; set => m_Elasticity = value; }

    public bool inertia { get => m_Inertia; set => m_Inertia = value; }

    /// <summary>Share of the velocity kept after one second.</summary>
    public float decelerationRate { get => m_DecelerationRate; set => m_DecelerationRate = value; }

    public float scrollSensitivity { get => m_ScrollSensitivity; set => m_ScrollSensitivity = value; }

    /// <summary>The view rectangle; the component's own when none.</summary>
    public RectTransform? viewport
    {
        get => m_Viewport;
        set
        {
            m_Viewport = value;
            // Without this reset viewRect would keep returning the old rectangle, as it is looked
            // up just once.
            m_ViewRect = null;
            SetDirtyCaching();
        }
    }

    public Scrollbar? horizontalScrollbar
    {
        get => m_HorizontalScrollbar;
        set
        {
            // Unhooks the old bar while the field still refers to it; afterwards it could go on
            // scrolling this view.
            m_HorizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
            m_HorizontalScrollbar = value;
            m_HorizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalNormalizedPosition);
            SetDirtyCaching();
        }
    }

    public Scrollbar? verticalScrollbar
    {
        get => m_VerticalScrollbar;
        set
        {
            m_VerticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalNormalizedPosition);
            m_VerticalScrollbar = value;
            m_VerticalScrollbar?.OnValueChanged.AddListener(SetVerticalNormalizedPosition);
            SetDirtyCaching();
        }
    }

    public ScrollbarVisibility horizontalScrollbarVisibility
    {
        get => m_HorizontalScrollbarVisibility;
        set
        {
            m_HorizontalScrollbarVisibility = value;
            // The expand flags depend on the visibility, so the cached data must be refreshed and
            // not just the layout.
            SetDirtyCaching();
        }
    }

    public ScrollbarVisibility verticalScrollbarVisibility
    {
        get => m_VerticalScrollbarVisibility;
        set
        {
            m_VerticalScrollbarVisibility = value;
            SetDirtyCaching();
        }
    }

    public float horizontalScrollbarSpacing
    {
        get => m_HorizontalScrollbarSpacing;
        set
        {
            m_HorizontalScrollbarSpacing = value;
            // The layout methods read the spacing directly, so a layout pass without new cached
            // data is enough.
            SetDirty();
        }
    }

    public float verticalScrollbarSpacing
    {
        get => m_VerticalScrollbarSpacing;
        set
        {
            m_VerticalScrollbarSpacing = value;
            SetDirty();
        }
    }

    public ScrollRectEvent onValueChanged { get => m_OnValueChanged; set => m_OnValueChanged = value; }

    /// <summary>Canvas units per second.</summary>
    public Vector2 velocity { get => m_Velocity; set => m_Velocity = value; }

    /// <summary>
    /// On each axis 0 aligns the left or bottom edges of content and view, 1 the right or top
    /// edges. Set values are not clamped, so others place the content past an edge.
    /// </summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPositionOnAxis(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPositionOnAxis(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// The layout inputs from here on are constants, so the content's size never reaches a parent
    /// layout through this component.
    /// </summary>
    public float MinWidth => -1f;

    public float PreferredWidth => -1f;

    public float FlexibleWidth => -1f;

    public float MinHeight => -1f;

    public float PreferredHeight => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => -1;

    RectTransform viewRect => m_ViewRect ??= m_Viewport ?? rectTransform;

    RectTransform rectTransform => m_Rect ??= (RectTransform)Transform;

    /// <summary>
    /// Smaller content is reported as view-sized by UpdateBounds and so needs no scrolling; the
    /// 0.01 margin absorbs rounding.
    /// </summary>
    bool hScrollingNeeded => m_ContentBounds.Size.X > m_ViewBounds.Size.X + 0.01f;

    bool vScrollingNeeded => m_ContentBounds.Size.Y > m_ViewBounds.Size.Y + 0.01f;

    public void StopMovement() => m_Velocity = Vector2.Zero;

    /// <summary>
    /// A left press halts content that is still gliding, before any drag has begun.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            m_Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // Comes before the checks below, so the carousel also hears of drags that this view
        // ignores.
        Carousel?.OnBeginDrag(eventData);
        if (eventData.Button != PointerButton.Left || !IsActive())
            return;
        UpdateBounds();
        m_PointerStartLocalCursor = RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.Position, eventData.PressEventCamera, out var local)
            ? local : Vector2.Zero;
        m_ContentStartPosition = m_Content!.AnchoredPosition;
        m_Dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        Carousel?.OnDrag(eventData);
        // A pointer that cannot be projected onto the view's rectangle leaves the content where it
        // is.
        if (eventData.Button != PointerButton.Left || !IsActive()
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        UpdateBounds();
        // Counted from the drag's start and not from the last event, so the resistance applied
        // below does not accumulate.
        var position = m_ContentStartPosition + (local - m_PointerStartLocalCursor);
        // The bounds describe the content where it is now, so the planned move is passed as a
        // difference.
        var offset = CalculateOffset(position - m_Content!.AnchoredPosition);
        position += offset;
        // Adding the offset put the content on the edge; elastic mode gives part of the pull back.
        // In a view 400 wide, a pull 100 past the left edge has offset -100 and RubberDelta of
        // about -48, so the content rests about 48 past the edge.
        if (m_MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, m_ViewBounds.Size.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, m_ViewBounds.Size.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        Carousel?.OnEndDrag(eventData);
        // No active check here: the flag must clear even if the content was taken away during the
        // drag. From then on LateUpdate moves the content with the velocity it sampled.
        if (eventData.Button == PointerButton.Left)
            m_Dragging = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActive())
            return;
        // The wheel may turn before the first layout pass, when the bounds would not yet be
        // meaningful.
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        // The wheel turned down is positive here, and up is positive on the canvas.
        var delta = data.ScrollDelta with { Y = -data.ScrollDelta.Y };
        // With a single axis enabled, the stronger wheel direction drives it: in a vertical view a
        // delta of (3, 1) becomes (0, 3).
        if (m_Vertical && !m_Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (m_Horizontal && !m_Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = m_Content!.AnchoredPosition + delta * m_ScrollSensitivity;
        // Elastic mode is not corrected here; the wheel may overshoot, and LateUpdate brings the
        // content back.
        if (m_MovementType == MovementType.Clamped)
            position += CalculateOffset(position - m_Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    public virtual void Rebuild(CanvasUpdate executing)
    {
        // The SetLayout methods read the cached flags and sizes, so these must be fresh before
        // layout starts.
        if (executing == CanvasUpdate.Prelayout)
            UpdateCachedData();
        if (executing == CanvasUpdate.PostLayout)
        {
            UpdateBounds();
            UpdateScrollbars(Vector2.Zero);
            // With this snapshot taken, LateUpdate does not report the layout's own changes as
            // scrolling.
            UpdatePrevData();
            m_HasRebuiltLayout = true;
        }
    }

    public virtual void LayoutComplete()
    {
    }

    public virtual void GraphicUpdateComplete()
    {
    }

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    public virtual void SetLayoutHorizontal()
    {
        // Releases what the previous pass drove; this pass claims again just what it sets.
        m_Tracker.Clear();
        // Starts from a viewport that fills its parent, as if no bar were shown, so the need for a
        // bar is judged on the largest possible view.
        if (m_HSliderExpand || m_VSliderExpand)
        {
            m_Tracker.Add(this, viewRect, DrivenTransformProperties.Anchors | DrivenTransformProperties.SizeDelta | DrivenTransformProperties.AnchoredPosition);
            viewRect.AnchorMin = Vector2.Zero;
            viewRect.AnchorMax = Vector2.One;
            viewRect.SizeDelta = Vector2.Zero;
            viewRect.AnchoredPosition = Vector2.Zero;
            RebuildContentAndBounds();
        }
        // With stretched anchors a negative SizeDelta is the length taken away: a bar 20 wide with
        // spacing 4 gives -24. The narrower view may reflow the content and change its height, so
        // the content is rebuilt before the horizontal test.
        if (m_VSliderExpand && vScrollingNeeded)
        {
            viewRect.SizeDelta = new Vector2(-(m_VSliderWidth + m_VerticalScrollbarSpacing), viewRect.SizeDelta.Y);
            RebuildContentAndBounds();
        }
        if (m_HSliderExpand && hScrollingNeeded)
        {
            viewRect.SizeDelta = new Vector2(viewRect.SizeDelta.X, -(m_HSliderHeight + m_HorizontalScrollbarSpacing));
            UpdateBounds();
        }
        // Showing the horizontal bar may have made vertical scrolling needed after all.
        if (m_VSliderExpand && vScrollingNeeded && viewRect.SizeDelta.X == 0f && viewRect.SizeDelta.Y < 0f)
            viewRect.SizeDelta = new Vector2(-(m_VSliderWidth + m_VerticalScrollbarSpacing), viewRect.SizeDelta.Y);
    }

    public virtual void SetLayoutVertical()
    {
        // Relies on the viewport size that SetLayoutHorizontal has set.
        UpdateScrollbarLayout();
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Links the bars to the content; OnDisable takes the same listeners off again.
        m_HorizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalNormalizedPosition);
        m_VerticalScrollbar?.OnValueChanged.AddListener(SetVerticalNormalizedPosition);
        // Asks for a Rebuild call, which fills the cached data and sets m_HasRebuiltLayout.
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(this);
        SetDirty();
    }

    protected override void OnDisable()
    {
        // Withdraws a rebuild that may still be queued, so it does not reach a disabled component.
        CanvasUpdateRegistry.UnRegisterCanvasElementForRebuild(this);
        m_HorizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
        m_VerticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalNormalizedPosition);
        // A drag cut off by the switch-off never hears its end.
        m_Dragging = false;
        m_HasRebuiltLayout = false;
        m_Tracker.Clear();
        m_Velocity = Vector2.Zero;
        // Called directly because SetDirty does nothing once IsActive is false.
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange() => SetDirty();

    protected override void LateUpdate()
    {
        if (m_Content is null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        var deltaTime = Time.UnscaledDeltaTime;
        // A zero move measures the present overshoot, which is zero while the content covers the
        // view.
        var offset = CalculateOffset(Vector2.Zero);
        // During a drag OnDrag decides the position; at rest, with neither overshoot nor speed,
        // there is nothing to move.
        if (!m_Dragging && (offset.LengthSquared() >= MinimumMove || m_Velocity.LengthSquared() >= MinimumMove))
        {
            var position = m_Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = Get(m_Velocity, axis);
                // Decided per axis, so one axis can spring back while the other still glides.
                if (m_MovementType == MovementType.Elastic && Get(offset, axis) != 0f)
                {
                    var current = Get(m_Content.AnchoredPosition, axis);
                    // The target is the edge itself. The speed goes in and out by reference, so a
                    // fling carries on past the edge before it turns back.
                    var value = Mathf.SmoothDamp(current, current + Get(offset, axis), ref speed, m_Elasticity, float.PositiveInfinity, deltaTime);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    position = With(position, axis, value);
                }
                else if (m_Inertia)
                {
                    // The exponent makes the decay independent of the frame rate: with 0.135, a
                    // speed of 1000 falls to about 367 after half a second and to 135 after one.
                    speed *= MathF.Pow(m_DecelerationRate, deltaTime);
                    // The decay approaches zero without ending, so a speed under 1 unit per second
                    // is cut to let the content rest.
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    position = With(position, axis, Get(position, axis) + speed * deltaTime);
                }
                else
                {
                    speed = 0f;
                }
                m_Velocity = With(m_Velocity, axis, speed);
            }
            if (m_MovementType == MovementType.Clamped)
            {
                // Stops a glide that would cross the edge within this frame. The new offset is
                // kept because UpdateScrollbars uses it below.
                offset = CalculateOffset(position - m_Content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        // A frame without time (a stopped clock) tells nothing about the speed.
        if (m_Dragging && m_Inertia && deltaTime > 0f)
        {
            // Sampled from the content's real movement, resistance included, so inertia continues
            // at the speed seen on release.
            var newVelocity = (m_Content.AnchoredPosition - m_PrevPosition) / deltaTime;
            // Blending evens out jerky frames: a frame of 0.02 s takes over 20% of the new sample,
            // one of 0.1 s or longer all of it.
            m_Velocity = Vector2.Lerp(m_Velocity, newVelocity, Mathf.Clamp01(deltaTime * 10f));
        }
        // Bars and listeners are served on a change alone; the snapshot comes last, so the next
        // frame compares with this one.
        if (m_ViewBounds != m_PrevViewBounds || m_ContentBounds != m_PrevContentBounds || m_Content.AnchoredPosition != m_PrevPosition)
        {
            UpdateScrollbars(offset);
            m_OnValueChanged.Invoke(normalizedPosition);
            UpdatePrevData();
        }
        UpdateScrollbarVisibility();
    }

    /// <summary>Active and enabled, with content to move.</summary>
    public bool IsActive() => IsActiveAndEnabled && m_Content is not null;

    /// <summary>How far the content follows when pulled past an edge by <paramref name="overStretching"/>.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// A named method, so that RemoveListener receives a delegate equal to the one that was added.
    /// </summary>
    void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, 0);

    void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, 1);

    float NormalizedPositionOnAxis(int axis)
    {
        UpdateBounds();
        var contentSize = Get(m_ContentBounds.Size, axis);
        var viewSize = Get(m_ViewBounds.Size, axis);
        var viewMin = Get(m_ViewBounds.Min, axis);
        var contentMin = Get(m_ContentBounds.Min, axis);
        // Nothing is hidden, so the division below would have a zero or negative divisor; the
        // answer is one of the two ends.
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1f : 0f;
        // The hidden length before the view as a share of all that is hidden: sizes 300 and 100
        // with the content's edge 50 before the view's give 50 / 200 = 0.25.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        if (m_Content is null)
            return;
        var hiddenLength = Get(m_ContentBounds.Size, axis) - Get(m_ViewBounds.Size, axis);
        // Reverses NormalizedPositionOnAxis: with the view's edge at 0, 200 hidden and a value of
        // 0.25, the content's edge belongs at -50.
        var contentBoundsMinPosition = Get(m_ViewBounds.Min, axis) - value * hiddenLength;
        var localPosition = m_Content.LocalPosition;
        var current = axis == 0 ? localPosition.X : localPosition.Y;
        // Shifts by the distance between the wanted and the present edge, so pivot and anchors
        // need no handling.
        var newLocalPosition = current + contentBoundsMinPosition - Get(m_ContentBounds.Min, axis);
        // Also stops a bar's value from moving the content again when it merely repeats the
        // present position.
        if (MathF.Abs(current - newLocalPosition) <= 0.01f)
            return;
        m_Content.LocalPosition = axis == 0 ? localPosition with { X = newLocalPosition } : localPosition with { Y = newLocalPosition };
        // Leftover speed would carry the content away from the position just set; the other axis
        // keeps its speed.
        m_Velocity = With(m_Velocity, axis, 0f);
        UpdateBounds();
    }

    /// <summary>
    /// Drag, wheel and LateUpdate end here, where a disabled axis keeps its present coordinate.
    /// SetNormalizedPosition bypasses this and can move a disabled axis.
    /// </summary>
    void SetContentAnchoredPosition(Vector2 position)
    {
        var current = m_Content!.AnchoredPosition;
        if (!m_Horizontal)
            position.X = current.X;
        if (!m_Vertical)
            position.Y = current.Y;
        if ((position - current).LengthSquared() < MinimumMove)
            return;
        m_Content.AnchoredPosition = position;
        UpdateBounds();
    }

    void EnsureLayoutHasRebuilt()
    {
        // The forced update runs Rebuild, which sets the flag. It is not started from inside a
        // layout rebuild, as that would nest one pass in another.
        if (!m_HasRebuiltLayout && !CanvasUpdateRegistry.IsRebuildingLayout())
            Canvas.ForceUpdateCanvases();
    }

    void UpdateCachedData()
    {
        m_HorizontalScrollbarRect = m_HorizontalScrollbar?.Transform as RectTransform;
        m_VerticalScrollbarRect = m_VerticalScrollbar?.Transform as RectTransform;
        // Only a viewport and bars that all hang directly under this view can be resized for each other.
        var viewIsChild = viewRect.Parent == Transform;
        // A missing bar counts as fitting, so a view with one bar can still expand.
        var hScrollbarIsChild = m_HorizontalScrollbarRect is null || m_HorizontalScrollbarRect.Parent == Transform;
        var vScrollbarIsChild = m_VerticalScrollbarRect is null || m_VerticalScrollbarRect.Parent == Transform;
        var allAreChildren = viewIsChild && hScrollbarIsChild && vScrollbarIsChild;
        m_HSliderExpand = allAreChildren && m_HorizontalScrollbarRect is not null
            && m_HorizontalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport;
        m_VSliderExpand = allAreChildren && m_VerticalScrollbarRect is not null
            && m_VerticalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport;
        m_HSliderHeight = m_HorizontalScrollbarRect?.Rect.Height ?? 0f;
        m_VSliderWidth = m_VerticalScrollbarRect?.Rect.Width ?? 0f;
    }

    void RebuildContentAndBounds()
    {
        // The content's own layout may depend on the viewport's new size, so it runs before
        // measuring.
        if (m_Content is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(m_Content);
        UpdateBounds();
    }

    void UpdateScrollbarLayout()
    {
        // Stretches the horizontal bar over the full width, then shortens it by the vertical bar's
        // width and spacing while that bar is needed, so the two do not overlap in the corner.
        if (m_VSliderExpand && m_HorizontalScrollbarRect is { } horizontalRect)
        {
            m_Tracker.Add(this, horizontalRect, DrivenTransformProperties.AnchorMinX | DrivenTransformProperties.AnchorMaxX
                | DrivenTransformProperties.SizeDeltaX | DrivenTransformProperties.AnchoredPositionX);
            horizontalRect.AnchorMin = horizontalRect.AnchorMin with { X = 0f };
            horizontalRect.AnchorMax = horizontalRect.AnchorMax with { X = 1f };
            horizontalRect.AnchoredPosition = horizontalRect.AnchoredPosition with { X = 0f };
            horizontalRect.SizeDelta = horizontalRect.SizeDelta with { X = vScrollingNeeded ? -(m_VSliderWidth + m_VerticalScrollbarSpacing) : 0f };
        }
        if (m_HSliderExpand && m_VerticalScrollbarRect is { } verticalRect)
        {
            m_Tracker.Add(this, verticalRect, DrivenTransformProperties.AnchorMinY | DrivenTransformProperties.AnchorMaxY
                | DrivenTransformProperties.SizeDeltaY | DrivenTransformProperties.AnchoredPositionY);
            verticalRect.AnchorMin = verticalRect.AnchorMin with { Y = 0f };
            verticalRect.AnchorMax = verticalRect.AnchorMax with { Y = 1f };
            verticalRect.AnchoredPosition = verticalRect.AnchoredPosition with { Y = 0f };
            verticalRect.SizeDelta = verticalRect.SizeDelta with { Y = hScrollingNeeded ? -(m_HSliderHeight + m_HorizontalScrollbarSpacing) : 0f };
        }
    }

    void UpdateScrollbars(Vector2 offset)
    {
        if (m_HorizontalScrollbar is { } horizontalBar)
        {
            // The handle shows the visible share: a view of 100 on content of 400 gives 0.25, and
            // an overshoot of 20 shrinks it to 0.2. Content without width gives a full handle and
            // no division by zero.
            horizontalBar.Size = m_ContentBounds.Size.X > 0f
                ? Mathf.Clamp01((m_ViewBounds.Size.X - MathF.Abs(offset.X)) / m_ContentBounds.Size.X) : 1f;
            horizontalBar.Value = horizontalNormalizedPosition;
        }
        if (m_VerticalScrollbar is { } verticalBar)
        {
            verticalBar.Size = m_ContentBounds.Size.Y > 0f
                ? Mathf.Clamp01((m_ViewBounds.Size.Y - MathF.Abs(offset.Y)) / m_ContentBounds.Size.Y) : 1f;
            verticalBar.Value = verticalNormalizedPosition;
        }
    }

    void UpdatePrevData()
    {
        m_PrevPosition = m_Content?.AnchoredPosition ?? Vector2.Zero;
        m_PrevViewBounds = m_ViewBounds;
        m_PrevContentBounds = m_ContentBounds;
    }

    void UpdateScrollbarVisibility()
    {
        UpdateOneScrollbarVisibility(vScrollingNeeded, m_Vertical, m_VerticalScrollbarVisibility, m_VerticalScrollbar);
        UpdateOneScrollbarVisibility(hScrollingNeeded, m_Horizontal, m_HorizontalScrollbarVisibility, m_HorizontalScrollbar);
    }

    static void UpdateOneScrollbarVisibility(bool scrollingNeeded, bool axisEnabled, ScrollbarVisibility visibility, Scrollbar? scrollbar)
    {
        if (scrollbar is null)
            return;
        var active = visibility == ScrollbarVisibility.Permanent ? axisEnabled : scrollingNeeded;
        // This runs in each LateUpdate, so the object is switched only when its state really
        // differs.
        if (scrollbar.GameObject.ActiveSelf != active)
            scrollbar.GameObject.SetActive(active);
    }

    void SetDirty()
    {
        if (IsActive())
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    /// <summary>
    /// Registering leads to a Rebuild whose Prelayout stage refreshes the cached bar data; marking
    /// the layout, as SetDirty does, does not ask for that.
    /// </summary>
    void SetDirtyCaching()
    {
        if (!IsActive())
            return;
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(this);
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    void UpdateBounds()
    {
        var view = viewRect.Rect;
        m_ViewBounds = new Bounds(new Vector3(view.Center, 0f), new Vector3(view.Size, 0f));
        m_ContentBounds = GetBounds();
        if (m_Content is null)
            return;
        // Content smaller than the view counts as view-sized, aligned by its pivot.
        var contentSize = m_ContentBounds.Size;
        var contentPos = m_ContentBounds.Center;
        var excess = m_ViewBounds.Size - contentSize;
        var pivot = m_Content.Pivot;
        if (excess.X > 0f)
        {
            // Content 60 wide in a view of 100 has an excess of 40. With pivot 0 the centre moves
            // 20 to the right, so the widened bounds keep their left edge; pivot 0.5 widens both
            // sides equally.
            contentPos.X -= excess.X * (pivot.X - 0.5f);
            contentSize.X = m_ViewBounds.Size.X;
        }
        if (excess.Y > 0f)
        {
            contentPos.Y -= excess.Y * (pivot.Y - 0.5f);
            contentSize.Y = m_ViewBounds.Size.Y;
        }
        m_ContentBounds.Size = contentSize;
        m_ContentBounds.Center = contentPos;
    }

    Bounds GetBounds()
    {
        // Without content the bounds are empty, and UpdateBounds leaves them so.
        if (m_Content is null)
            return default;
        // Placing the content's corners also places every rectangle above it, the view among them.
        m_Content.GetWorldCorners(m_Corners);
        var toView = viewRect.WorldToLocalMatrix;
        // Starts at the opposite extremes, so the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in m_Corners)
        {
            // Taking the extremes of all four corners in view space also covers content that is
            // scaled or rotated.
            var local = Vector3.Transform(corner, toView);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        var bounds = new Bounds(min, Vector3.Zero);
        bounds.Encapsulate(max);
        return bounds;
    }

    /// <summary>
    /// The correction that brings the content back to the view's edge after a move by delta. A
    /// disabled axis gives zero, as does content that covers the view.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (m_MovementType == MovementType.Unrestricted)
            return offset;
        var min = new Vector2(m_ContentBounds.Min.X, m_ContentBounds.Min.Y) + delta;
        var max = new Vector2(m_ContentBounds.Max.X, m_ContentBounds.Max.Y) + delta;
        if (m_Horizontal)
        {
            // A view from 0 to 100 over content from 10 to 310 gives -10. Content is at least
            // view-sized, so a gap on one side rules out a gap on the other.
            if (m_ViewBounds.Min.X < min.X)
                offset.X = m_ViewBounds.Min.X - min.X;
            else if (m_ViewBounds.Max.X > max.X)
                offset.X = m_ViewBounds.Max.X - max.X;
        }
        if (m_Vertical)
        {
            if (m_ViewBounds.Max.Y > max.Y)
                offset.Y = m_ViewBounds.Max.Y - max.Y;
            else if (m_ViewBounds.Min.Y < min.Y)
                offset.Y = m_ViewBounds.Min.Y - min.Y;
        }
        return offset;
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// Returns a changed copy, as the vector is a value type; callers must assign the result.
    /// </summary>
    static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
