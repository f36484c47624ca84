/*
 * Keeps one clamped number and draws it through the anchors of a fill and a handle. Pointer
 * presses and drags become a fraction of the container's length, arrow presses become a step, and
 * both end in Set, which clamps, stores, redraws and then raises the event. Enabling caches the
 * parents of the two rects first, because UpdateVisuals and UpdateDrag work from those cached
 * containers and skip whatever has none. Direction is reduced to an axis and a reverse flag, which
 * drawing, dragging and key steps share.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Varnholt.UI;

/// <summary>
/// A slider: a value between a minimum and a maximum, shown by a fill stretched to it and a handle anchored at its
/// point (at mid-height on a horizontal slider, on the left edge on a vertical one), set by pressing and dragging
/// and stepped by the arrow keys along its axis.
/// </summary>
public class SliderEx : Selectable, IDragHandler, IInitializePotentialDragHandler, ICanvasElement
{
    /// <summary>
    /// The numbers matter: SetDirection casts this to int to tell FlipLayoutOnAxis which axis to
    /// mirror.
    /// </summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Where the value shows in the frame trace, the engine's stand-in for profiler markers.</summary>
    public const string VALUE_MARKER = "ExSlider.value";

    [SerializeField] RectTransform? fillRect;
    [SerializeField] RectTransform? m_HandleRect;
    [SerializeField] SlideDirection m_Direction = SlideDirection.LeftToRight;
    [SerializeField] float m_MinValue;
    [SerializeField] float m_MaxValue = 1f;
    [SerializeField] bool m_WholeNumbers;
    /// <summary>
    /// Can hold an unclamped or unrounded serialized value until OnEnable passes it through Set;
    /// after that only Set writes it.
    /// </summary>
    [SerializeField] float m_Value;
    SliderExEvent m_OnValueChanged = new();
    Image? m_FillImage;
    Transform? m_FillTransform;
    /// <summary>
    /// Parent of the fill, and also the flag that a fill can be drawn: UpdateVisuals dereferences
    /// fillRect only when this is not null, so the two must be refreshed together.
    /// </summary>
    RectTransform? m_FillContainerRect;
    Transform? m_HandleTransform;
    RectTransform? m_HandleContainerRect;
    /// <summary>
    /// Where inside the handle the press landed, in the handle's local space; zero when the press
    /// fell outside it. Kept from press to drag so the handle doesn't jump under the pointer.
    /// </summary>
    Vector2 m_Offset;
    /// <summary>
    /// Marks the anchors this slider drives; refilled on each redraw and emptied on disable.
    /// </summary>
    readonly DrivenRectTransformTracker m_Tracker = new();

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            if (fillRect == value)
                return;
            fillRect = value;
            UpdateCachedReferences();
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => m_HandleRect;
        set
        {
            if (m_HandleRect == value)
                return;
            m_HandleRect = value;
            UpdateCachedReferences();
            UpdateVisuals();
        }
    }

    public SlideDirection SlideDirection
    {
        get => m_Direction;
        set
        {
            if (m_Direction == value)
                return;
            m_Direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => m_MinValue;
        set
        {
            if (m_MinValue == value)
                return;
            m_MinValue = value;
            Set(m_Value, true);
            // Set returns early when the value still fits, yet its fraction has moved, so a redraw
            // is needed here. With value 5, going from 0..10 to -10..10 shifts the fraction from
            // 0.5 to 0.75.
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => m_MaxValue;
        set
        {
            if (m_MaxValue == value)
                return;
            m_MaxValue = value;
            Set(m_Value, true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => m_WholeNumbers;
        set
        {
            if (m_WholeNumbers == value)
                return;
            m_WholeNumbers = value;
            // Turning rounding on can change the stored value, which raises the event; turning it
            // off leaves the value as it is.
            Set(m_Value, true);
            UpdateVisuals();
        }
    }

    /// <summary>The stored value, rounded halves to even with whole numbers; setting it clamps and raises the event on a change.</summary>
    public virtual float SliderValue
    {
        get => m_WholeNumbers ? MathF.Round(m_Value) : m_Value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range; 0 when the range is empty.</summary>
    public float NormalizedSliderValue
    {
        get => Mathf.Approximately(MinValue, MaxValue) ? 0f : Mathf.Clamp01(Mathf.InverseLerp(MinValue, MaxValue, SliderValue));
        // Goes through SliderValue, so it clamps, rounds and raises the event. In 0..10 with whole
        // numbers, 0.75 gives 7.5, stored as 8, and reads back as 0.8: this is what makes a
        // dragged handle snap.
        set => SliderValue = Mathf.Lerp(MinValue, MaxValue, Mathf.Clamp01(value));
    }

    public SliderExEvent onValueChanged
    {
        get => m_OnValueChanged;
        set => m_OnValueChanged = value;
    }

    /// <summary>What one arrow press adds or takes away.</summary>
    public float stepSize => m_WholeNumbers ? 1f : (MaxValue - MinValue) * 0.1f;

    Axis axis => m_Direction is SlideDirection.BottomToTop or SlideDirection.TopToBottom ? Axis.Vertical : Axis.Horizontal;

    bool reverseValue => m_Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    public virtual void Rebuild(CanvasUpdate executing)
    {
    }

    public virtual void LayoutComplete()
    {
    }

    public virtual void GraphicUpdateComplete()
    {
    }

    public void Set(float input) => Set(input, true);

    protected virtual void Set(float input, bool sendCallback)
    {
        var value = ClampValue(input);
        // Compares after clamping, so pushing past an end, or dragging within one whole step,
        // neither redraws nor raises the event.
        if (m_Value == value)
            return;
        m_Value = value;
        // Value and visuals are settled before listeners run, so a listener sees the new state,
        // and one that sets the same value again stops at the comparison above.
        UpdateVisuals();
        if (!sendCallback)
            return;
        FrameTrace.Record(Name, VALUE_MARKER);
        m_OnValueChanged.Invoke(value);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
            UpdateDrag(eventData, eventData.PressEventCamera);
    }

    /// <summary>
    /// Lets a drag begin with the first movement instead of after the usual threshold distance.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <summary>Sets the direction; with <paramref name="includeRectLayouts"/> the slider's own layout turns or mirrors with it.</summary>
    public void SetDirection(SlideDirection direction, bool includeRectLayouts)
    {
        // Read before the assignment, since both are computed from the direction field that it
        // changes.
        var oldAxis = axis;
        var oldReverse = reverseValue;
        SlideDirection = direction;
        if (!includeRectLayouts)
            return;
        var rect = (RectTransform)Transform;
        // LeftToRight to BottomToTop swaps the axes only; LeftToRight to TopToBottom swaps them
        // and then mirrors along the new, vertical axis.
        if (axis != oldAxis)
            RectTransformUtility.FlipLayoutAxes(rect, keepPositioning: true, recursive: true);
        if (reverseValue != oldReverse)
            RectTransformUtility.FlipLayoutOnAxis(rect, (int)axis, keepPositioning: true, recursive: true);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
            return;
        base.OnPointerDown(eventData);
        // Cleared on each accepted press, otherwise a press beside the handle would reuse the grip
        // of an earlier one.
        m_Offset = Vector2.Zero;
        if (m_HandleContainerRect is not null
            && RectTransformUtility.RectangleContainsScreenPoint(m_HandleRect!, eventData.Position, eventData.EnterEventCamera))
        {
            // A press on the handle keeps the value and drags from where the handle was taken.
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(m_HandleRect!, eventData.Position, eventData.PressEventCamera, out var local))
                m_Offset = local;
            return;
        }
        UpdateDrag(eventData, eventData.PressEventCamera);
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        // An arrow changes the value only if it lies along the slider's axis and finds no
        // neighbour to move to; otherwise the base class handles it as navigation.
        var along = eventData.MoveDir switch
        {
            MoveDirection.Left when axis == Axis.Horizontal && FindSelectableOnLeft() is null => -1f,
            MoveDirection.Right when axis == Axis.Horizontal && FindSelectableOnRight() is null => 1f,
            MoveDirection.Up when axis == Axis.Vertical && FindSelectableOnUp() is null => 1f,
            MoveDirection.Down when axis == Axis.Vertical && FindSelectableOnDown() is null => -1f,
            _ => 0f,
        };
        if (along == 0f)
            base.OnMove(eventData);
        else
            Set(SliderValue + (reverseValue ? -along : along) * stepSize, true);
    }

    // Automatic navigation leaves the arrows along the axis to the value.
    public override Selectable? FindSelectableOnLeft() =>
        Navigation.Mode == NavigationMode.Automatic && axis == Axis.Horizontal ? null : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() =>
        Navigation.Mode == NavigationMode.Automatic && axis == Axis.Horizontal ? null : base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() =>
        Navigation.Mode == NavigationMode.Automatic && axis == Axis.Vertical ? null : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() =>
        Navigation.Mode == NavigationMode.Automatic && axis == Axis.Vertical ? null : base.FindSelectableOnDown();

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateCachedReferences();
        // Brings the serialized value into range without telling listeners. The redraw after it is
        // still needed, because Set skips drawing when the value was already valid.
        Set(m_Value, false);
        UpdateVisuals();
    }

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        // Redraws only while enabled, when OnEnable has cached the containers.
        if (IsActiveAndEnabled)
            UpdateVisuals();
    }

    float ClampValue(float input)
    {
        var value = Mathf.Clamp(input, MinValue, MaxValue);
        return m_WholeNumbers ? MathF.Round(value) : value;
    }

    /// <summary>
    /// Checked on press and on each drag event, so a slider disabled or made non-interactable
    /// mid-drag stops following the pointer.
    /// </summary>
    bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;

    void UpdateCachedReferences()
    {
        if (fillRect is not null)
        {
            m_FillTransform = fillRect;
            m_FillImage = fillRect.GetComponent<Image>();
            m_FillContainerRect = m_FillTransform.Parent as RectTransform;
        }
        else
        {
            m_FillContainerRect = null;
            m_FillImage = null;
        }
        // The slider's own rect is refused as a handle and the field reset to null, since moving
        // its anchors would move the whole slider.
        if (m_HandleRect is not null && m_HandleRect != Transform)
        {
            m_HandleTransform = m_HandleRect;
            m_HandleContainerRect = m_HandleTransform.Parent as RectTransform;
        }
        else
        {
            m_HandleRect = null;
            m_HandleContainerRect = null;
        }
    }

    void UpdateVisuals()
    {
        // Cleared before adding, so a fill or handle that has been replaced doesn't stay marked as
        // driven.
        m_Tracker.Clear();
        var normalized = NormalizedSliderValue;
        if (m_FillContainerRect is not null)
        {
            m_Tracker.Add(this, fillRect!, DrivenTransformProperties.Anchors);
            var anchorMin = Vector2.Zero;
            var anchorMax = Vector2.One;
            // A Filled image spans the whole container and shows the value by its fill amount.
            // Other images are stretched: at 0.3 the anchors run from 0 to 0.3, or from 0.7 to 1
            // when reversed.
            if (m_FillImage is { Type: ImageType.Filled })
                m_FillImage.FillAmount = normalized;
            else if (reverseValue)
                anchorMin = With(anchorMin, 1f - normalized);
            else
                anchorMax = With(anchorMax, normalized);
            fillRect!.AnchorMin = anchorMin;
            fillRect.AnchorMax = anchorMax;
        }
        if (m_HandleContainerRect is not null)
        {
            m_Tracker.Add(this, m_HandleRect!, DrivenTransformProperties.Anchors);
            var anchor = With(new Vector2(0f, 0.5f), reverseValue ? 1f - normalized : normalized);
            m_HandleRect!.AnchorMin = anchor;
            m_HandleRect.AnchorMax = anchor;
        }
    }

    void UpdateDrag(PointerEventData eventData, Camera? camera)
    {
        // The handle's container wins, as the handle should follow the pointer; the fill's serves
        // sliders without a handle.
        var clickRect = m_HandleContainerRect ?? m_FillContainerRect;
        if (clickRect is null)
            return;
        var area = clickRect.Rect;
        var length = axis == Axis.Horizontal ? area.Width : area.Height;
        // A length of zero or less would make the division below meaningless, so the value is left
        // alone.
        if (!(length > 0f) || !RectTransformUtility.ScreenPointToLocalPointInRectangle(clickRect, eventData.Position, camera, out var local))
            return;
        // Subtracting the rect's position measures from its lower left corner. With x from -100,
        // width 200 and a pointer at 50, the result is 150, a fraction of 0.75, or 0.25 when
        // reversed.
        var along = local - area.Position - m_Offset;
        var fraction = Mathf.Clamp01((axis == Axis.Horizontal ? along.X : along.Y) / length);
        NormalizedSliderValue = reverseValue ? 1f - fraction : fraction;
    }

    /// <summary>
    /// Replaces the coordinate along the slider's axis and keeps the other, so callers need no case
    /// for horizontal and vertical.
    /// </summary>
    Vector2 With(Vector2 v, float coordinate) => axis == Axis.Horizontal ? v with { X = coordinate } : v with { Y = coordinate };
}
