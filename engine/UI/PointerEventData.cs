namespace Engine.UI;

/// <summary>
/// One pointer as the event system tracks it: a finger (id = finger id) or a mouse button (ids -1, -2, -3 for
/// left, right and middle). Positions are screen pixels, y up.
/// </summary>
public sealed class PointerEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Motion since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object that took the press (down or click handler); none after release or once a drag of another object took over.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object first hit by the press, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object whose press came before, for counting clicks.</summary>
    public GameObject? LastPress { get; set; }

    public GameObject? PointerDrag { get; set; }

    public GameObject? PointerEnter { get; set; }

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    /// <summary>When off, a drag starts on the first motion; potential-drag handlers may turn it off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is inside, innermost first.</summary>
    public List<GameObject> Hovered { get; } = [];

    /// <summary>The camera of the canvas last hit; null for overlays.</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.IsValid ? PointerCurrentRaycast.Module.EventCamera : null;

    /// <summary>The camera of the canvas hit by the press; null for overlays.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.IsValid ? PointerPressRaycast.Module.EventCamera : null;

    public bool IsPointerMoving() => Delta.LengthSquared() > 0f;
}
