namespace Engine.UI;

/// <summary>
/// A selectable whose handle shows a position (<see cref="Value"/>, 0..1) and a visible share (<see cref="Size"/>,
/// 0..1) along its direction; the handle's anchors are driven from both. Dragging the handle sets the value and
/// raises <see cref="OnValueChanged"/>.
/// </summary>
public class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    [SerializeField] RectTransform? handleRect;
    [SerializeField] ScrollbarDirection direction;
    [SerializeField] float value;
    [SerializeField] float size = 0.2f;

    RectTransform? container;
    Vector2 offset;

    public UIEvent<float> OnValueChanged { get; set; } = new();

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            if (handleRect == value)
                return;
            handleRect = value;
            CacheContainer();
            UpdateVisuals();
        }
    }

    public ScrollbarDirection Direction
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

    /// <summary>Clamped to 0..1; a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The handle's share of the bar, clamped to 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            var clamped = Mathf.Clamp01(value);
            if (clamped == size)
                return;
            size = clamped;
            UpdateVisuals();
        }
    }

    int Axis => direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom ? 1 : 0;

    bool Reversed => direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        offset = Vector2.Zero;
        if (!MayDrag(eventData) || handleRect is null)
            return;
        // The grip is where the press went down; the drag begins only once the pointer has moved.
        if (RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.PressPosition, eventData.EnterEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.PressPosition, eventData.PressEventCamera, out var local))
            offset = local - handleRect.Rect.Center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || container is null || handleRect is null
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(container, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        var area = container.Rect;
        // The handle's corner, from its centre less the part of its size that its anchors span.
        var corner = local - offset - area.Position - (handleRect.Rect.Size - handleRect.SizeDelta) * 0.5f;
        var free = (Axis == 0 ? area.Width : area.Height) * (1f - size);
        if (!(free > 0f))
            return;
        var fraction = (Axis == 0 ? corner.X : corner.Y) / free;
        Set(Reversed ? 1f - fraction : fraction, sendCallback: true);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        CacheContainer();
        Set(value, sendCallback: false);
        UpdateVisuals();
    }

    void Set(float input, bool sendCallback)
    {
        var clamped = Mathf.Clamp01(input);
        if (clamped == value)
            return;
        value = clamped;
        UpdateVisuals();
        if (sendCallback)
            OnValueChanged.Invoke(clamped);
    }

    bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;

    void CacheContainer() => container = handleRect?.Parent as RectTransform;

    void UpdateVisuals()
    {
        if (container is null || handleRect is null)
            return;
        var start = value * (1f - size);
        var (min, max) = Reversed ? (1f - start - size, 1f - start) : (start, start + size);
        handleRect.AnchorMin = Axis == 0 ? new Vector2(min, 0f) : new Vector2(0f, min);
        handleRect.AnchorMax = Axis == 0 ? new Vector2(max, 1f) : new Vector2(1f, max);
    }
}
