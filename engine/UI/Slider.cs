/*
 * Turns a pointer position into a value and a value into anchors. DragTo computes a fraction along
 * the track and assigns NormalizedValue, which goes through Value to Set; Set limits the number,
 * redraws and raises the event. CacheParts looks up the parents of the fill and handle, which both
 * DragTo and UpdateVisuals rely on, so it has to run after either rectangle changes and before the
 * next redraw. OnEnable does this for the serialized setup.
 */
namespace Engine.UI;

/// <summary>
/// A selectable with a value between a minimum and a maximum, shown by a fill and a handle whose anchors it drives:
/// the fill spans from the start to the value, the handle sits at the value across the whole other axis. Pressing
/// or dragging anywhere in the handle's (or else the fill's) parent rectangle sets the value; a press on the handle
/// itself keeps the value and drags from where it was taken.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    [SerializeField] RectTransform? fillRect;
    [SerializeField] RectTransform? handleRect;
    [SerializeField] SliderDirection direction;
    [SerializeField] float minValue;
    [SerializeField] float maxValue = 1f;
    [SerializeField] bool wholeNumbers;
    [SerializeField] float value;

    /// <summary>
    /// This and the two containers are derived from the fill and handle rectangles by CacheParts.
    /// </summary>
    Image? fillImage;
    RectTransform? fillContainer;
    RectTransform? handleContainer;
    /// <summary>
    /// Where the handle was gripped, in its own local space; zero when the press was elsewhere on
    /// the track.
    /// </summary>
    Vector2 offset;

    public UIEvent<float> OnValueChanged { get; set; } = new();

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            if (fillRect == value)
                return;
            fillRect = value;
            // Must precede the redraw, which would otherwise work with the parent and image of the
            // previous rectangle.
            CacheParts();
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            if (handleRect == value)
                return;
            handleRect = value;
            CacheParts();
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            if (direction == value)
                return;
            direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            if (minValue == value)
                return;
            minValue = value;
            Set(this.value, sendCallback: true);
            // Needed even when Set finds the value unchanged, because the same value is now
            // another fraction: 5 is half of 0..10 but a quarter of 0..20.
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            if (maxValue == value)
                return;
            maxValue = value;
            Set(this.value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            if (wholeNumbers == value)
                return;
            wholeNumbers = value;
            // Switching to whole numbers can change the value, say from 2.6 to 3, and listeners
            // are told.
            Set(this.value, sendCallback: true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, clamped to the range and, with whole numbers, rounded halves to even; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public virtual float Value
    {
        // Rounded on reading too, since a serialized value has not passed through Set before the
        // slider is enabled.
        get => wholeNumbers ? MathF.Round(value) : value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The value as a fraction of the range, 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, Value);
        // Runs through Value, so rounding and the event apply: in a range of 10..20, 0.25 gives
        // 12.5, or 12 with whole numbers.
        set => Value = Mathf.Lerp(minValue, maxValue, Mathf.Clamp01(value));
    }

    /// <summary>The axis the value runs along: 0 horizontal, 1 vertical.</summary>
    int Axis => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;

    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Returning before the base call means a refused press neither selects the slider nor
        // shows it as pressed.
        if (!MayDrag(eventData))
            return;
        base.OnPointerDown(eventData);
        // Drops the grip of an earlier press, which would shift a press on the bare track.
        offset = Vector2.Zero;
        if (handleContainer is not null && handleRect is not null
            && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.Position, eventData.EnterEventCamera))
        {
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.Position, eventData.PressEventCamera, out var local))
                offset = local;
            // The value stays as it is; later drags subtract the grip, so the handle does not jump
            // under the pointer.
            return;
        }
        DragTo(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
            DragTo(eventData);
    }

    /// <summary>
    /// Without the threshold, small pointer movements already count as dragging.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected virtual void Set(float input, bool sendCallback)
    {
        var clamped = ClampValue(input);
        // An unchanged value returns without a redraw, which is why callers that change the range
        // or the parts call UpdateVisuals themselves.
        if (clamped == value)
            return;
        // Stored and drawn before the event, so listeners reading the slider see the new value.
        value = clamped;
        UpdateVisuals();
        if (sendCallback)
            OnValueChanged.Invoke(clamped);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        CacheParts();
        // Brings a serialized value into the range without telling listeners. The redraw after it
        // covers the case where the value was already valid.
        Set(value, sendCallback: false);
        UpdateVisuals();
    }

    float ClampValue(float input)
    {
        var clamped = Mathf.Clamp(input, minValue, maxValue);
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;

    void CacheParts()
    {
        fillImage = fillRect?.GameObject.GetComponent<Image>();
        fillContainer = fillRect?.Parent as RectTransform;
        // The slider's own rectangle cannot serve as its handle, since driving its anchors would
        // move the whole slider.
        if (handleRect == Transform)
            handleRect = null;
        // Null when the parent is no RectTransform; the handle is then left unplaced and the
        // fill's parent serves as the track.
        handleContainer = handleRect?.Parent as RectTransform;
    }

    void UpdateVisuals()
    {
        var normalized = NormalizedValue;
        if (fillContainer is not null && fillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // A filled image shows the share by its fill amount, so its rectangle keeps the full
            // span. Otherwise the anchors are cut: at 0.3 the fill spans 0..0.3, or 0.7..1 when
            // reversed.
            if (fillImage is { Type: ImageType.Filled })
                fillImage.FillAmount = normalized;
            else if (Reversed)
                min = With(min, Axis, 1f - normalized);
            else
                max = With(max, Axis, normalized);
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleContainer is not null && handleRect is not null)
        {
            var at = Reversed ? 1f - normalized : normalized;
            // Both anchors share one coordinate along the axis, so the handle keeps its own length
            // there, and span 0..1 across it.
            handleRect.AnchorMin = With(Vector2.Zero, Axis, at);
            handleRect.AnchorMax = With(Vector2.One, Axis, at);
        }
    }

    void DragTo(PointerEventData eventData)
    {
        var area = handleContainer ?? fillContainer;
        if (area is null)
            return;
        var rect = area.Rect;
        var length = Axis == 0 ? rect.Width : rect.Height;
        // Written as a negation so that a length that is not a number is turned away along with
        // zero, before the division.
        if (!(length > 0f)
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        // Distance from the rectangle's corner, less the grip. On a 200 long track starting at
        // -100, a point at -50 gives 50 / 200 = 0.25, or 0.75 when reversed. Points beyond the
        // ends are clamped to them.
        var along = local - rect.Position - offset;
        var fraction = Mathf.Clamp01((Axis == 0 ? along.X : along.Y) / length);
        NormalizedValue = Reversed ? 1f - fraction : fraction;
    }

    static Vector2 With(Vector2 v, int axis, float coordinate) => axis == 0 ? v with { X = coordinate } : v with { Y = coordinate };
}
