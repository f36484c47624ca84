/*
 * Keeps one PointerEventData per finger or mouse button across frames and derives events by
 * comparing it with the new input. Update drops a destroyed selection, runs ProcessTouches or
 * ProcessMouse, and then sends keyboard events to whatever is selected by that point. Both pointer
 * paths store the position and find the target with Raycast before they call ProcessPress,
 * HandleEnterAndExit and ProcessDrag. That order matters: ProcessPress picks the PointerDrag that
 * ProcessDrag works on and clears it on release. ExecuteEvents catches and reports a handler's
 * exception, so one failing handler does not stop the rest of the input.
 */
namespace Engine.UI;

/// <summary>
/// Turns each frame's touches (or, without touches, the mouse) into UI events: enter and exit, down, up, click,
/// potential drag, begin drag, drag, end drag and scroll, each sent to the nearest handler up from the topmost
/// graphic hit. It runs in the update phase ahead of other scripts, so they see the frame's UI events already sent.
/// Return sends a submit to the selected object and an arrow key going down a move.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class EventSystem : Behaviour
{
    /// <summary>Presses closer together than this (unscaled seconds) on the same object count as one multiple click.</summary>
    const float MultiClickTime = 0.3f;

    static readonly Comparison<RaycastResult> topmostFirst = CompareTopmost;
    static EventSystem? current;

    [SerializeField] int pixelDragThreshold = 10;

    /// <summary>
    /// Keyed by finger id for touches and by -1, -2 and -3 for the mouse buttons. A touch's entry
    /// goes when the touch ends; the mouse entries stay, which keeps LastPress and ClickTime for
    /// counting multiple clicks.
    /// </summary>
    readonly Dictionary<int, PointerEventData> pointers = [];
    readonly List<RaycastResult> hits = [];
    readonly List<int> released = [];
    GameObject? selected;
    /// <summary>
    /// Reused for select, deselect and submit events, so a handler can rely on its contents only
    /// during the call.
    /// </summary>
    BaseEventData? baseEvent;
    AxisEventData? axisEvent;

    static EventSystem() => World.AddResetHook(() => current = null);

    /// <summary>The event system enabled last; none when there is none.</summary>
    public static EventSystem? Current => current;

    /// <summary>Pixels a pressed pointer must move from where it went down before a drag begins.</summary>
    public int PixelDragThreshold
    {
        get => pixelDragThreshold;
        set => pixelDragThreshold = Math.Max(0, value);
    }

    public GameObject? CurrentSelectedGameObject => selected;

    /// <summary>Every graphic of every canvas under the point, topmost first: overlays over camera canvases, then by sorting order, then by drawing order.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Cleared once here because the raycasters share the list and add to it in turn.
        results.Clear();
        var raycasters = GraphicRaycaster.EnabledRaycasters;
        for (var i = 0; i < raycasters.Count; i++)
            raycasters[i].Raycast(screenPoint, results);
        results.Sort(topmostFirst);
    }

    public void SetSelectedGameObject(GameObject? target)
    {
        if (target == selected)
            return;
        var data = BaseEvent();
        var previous = selected;
        // Set before the events go out, so OnDeselect already sees the new object in
        // CurrentSelectedGameObject. A null on either side is fine, as Execute ignores a null
        // target.
        selected = target;
        ExecuteEvents.Execute<IDeselectHandler, BaseEventData>(previous, data, static (h, d) => h.OnDeselect(d));
        ExecuteEvents.Execute<ISelectHandler, BaseEventData>(target, data, static (h, d) => h.OnSelect(d));
    }

    protected internal override void OnEnable() => current = this;

    protected internal override void OnDisable()
    {
        // An event system enabled later may have taken over; disabling this one must not clear
        // that one.
        if (current == this)
            current = null;
    }

    protected internal override void Update()
    {
        // A destroyed object is dropped without a deselect event, before anything below compares
        // with it or sends to it.
        if (selected is { IsDestroyed: true })
            selected = null;
        if (Input.TouchCount > 0)
            ProcessTouches();
        else if (Input.MousePresent)
            ProcessMouse();
        if (selected is not null && Input.GetKeyDown(KeyCode.Return))
        {
            var data = BaseEvent();
            ExecuteEvents.Execute<ISubmitHandler, BaseEventData>(selected, data, static (h, d) => h.OnSubmit(d));
        }
        // Tested again because the OnSubmit handler may have changed or cleared the selection; the
        // move goes to what is selected now.
        if (selected is not null && ArrowDown() is { } move)
        {
            axisEvent ??= new AxisEventData(this);
            axisEvent.Reset();
            (axisEvent.MoveDir, axisEvent.MoveVector) = move;
            ExecuteEvents.Execute<IMoveHandler, AxisEventData>(selected, axisEvent, static (h, d) => h.OnMove(d));
        }
    }

    // One move a frame: the first arrow that went down, left, right, up, then down.
    static (MoveDirection, Vector2)? ArrowDown() =>
        Input.GetKeyDown(KeyCode.LeftArrow) ? (MoveDirection.Left, -Vector2.UnitX)
        : Input.GetKeyDown(KeyCode.RightArrow) ? (MoveDirection.Right, Vector2.UnitX)
        : Input.GetKeyDown(KeyCode.UpArrow) ? (MoveDirection.Up, Vector2.UnitY)
        : Input.GetKeyDown(KeyCode.DownArrow) ? (MoveDirection.Down, -Vector2.UnitY)
        : null;

    void ProcessTouches()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var began = touch.Phase == TouchPhase.Began;
            var ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            var data = Pointer(touch.FingerId, PointerButton.Left, out var created);
            // Must be worked out before Position is overwritten: from (100, 50) to (104, 50) gives
            // (4, 0). A touch that began or whose entry is new has no earlier position to
            // subtract, so it gets zero.
            data.Delta = began || created ? Vector2.Zero : touch.Position - data.Position;
            data.Position = touch.Position;
            var target = Raycast(data);
            ProcessPress(data, target, began, ended);
            if (ended)
            {
                // A null target exits the whole chain up to the root, since a lifted finger hovers
                // over nothing.
                HandleEnterAndExit(data, null);
                released.Add(touch.FingerId);
                continue;
            }
            HandleEnterAndExit(data, target);
            ProcessDrag(data);
        }
        foreach (var id in released)
            pointers.Remove(id);
        released.Clear();
    }

    void ProcessMouse()
    {
        var position = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        var left = Pointer(-1, PointerButton.Left, out _);
        // Taken before the loop, which overwrites left.Position on its first pass; all three
        // buttons share this delta.
        var delta = position - left.Position;
        GameObject? target = null;
        for (var button = 0; button < 3; button++)
        {
            var data = Pointer(-1 - button, (PointerButton)button, out _);
            data.Delta = delta;
            data.Position = position;
            // Only the left pointer casts, and it comes first, so the other buttons reuse its
            // target and hit.
            if (button == 0)
                target = Raycast(data);
            else
                data.PointerCurrentRaycast = left.PointerCurrentRaycast;
            ProcessPress(data, target, Input.GetMouseButtonDown(button), Input.GetMouseButtonUp(button));
        }
        // Hover and scroll are tracked on the left pointer alone; otherwise an object would get
        // one enter per button.
        HandleEnterAndExit(left, target);
        for (var button = 0; button < 3; button++)
            ProcessDrag(Pointer(-1 - button, (PointerButton)button, out _));
        if (Input.MouseScrollDelta != Vector2.Zero)
        {
            left.ScrollDelta = Input.MouseScrollDelta;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler, PointerEventData>(target, left, static (h, d) => h.OnScroll(d));
        }
    }

    GameObject? Raycast(PointerEventData data)
    {
        RaycastAll(data.Position, hits);
        data.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    /// <summary>
    /// Handles press before release, so a button that goes down and up within one frame still gets
    /// both.
    /// </summary>
    void ProcessPress(PointerEventData data, GameObject? target, bool pressed, bool releasedNow)
    {
        data.Reset();
        if (pressed)
        {
            (data.EligibleForClick, data.Delta, data.Dragging, data.UseDragThreshold) = (true, Vector2.Zero, false, true);
            data.PressPosition = data.Position;
            data.PointerPressRaycast = data.PointerCurrentRaycast;
            // Pressing outside the selected object deselects it, while pressing a child of it
            // keeps it, as the search goes up to the same handler. This runs before the down event
            // so that OnPointerDown can make a new selection.
            if (ExecuteEvents.GetEventHandler<ISelectHandler>(target) != selected)
                SetSelectedGameObject(null);
            // Without a down handler the nearest click handler becomes the pressed object, though
            // no down event is sent, so it can still be clicked.
            var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(target, data, static (h, d) => h.OnPointerDown(d))
                ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
            var now = Time.UnscaledTime;
            // Counts from press to press on the same object: presses at 1.0, 1.2 and 1.6 seconds
            // give 1, 2 and 1, because the last gap of 0.4 is too long.
            data.ClickCount = press == data.LastPress && now - data.ClickTime < MultiClickTime ? data.ClickCount + 1 : 1;
            data.ClickTime = now;
            (data.PointerPress, data.RawPointerPress) = (press, target);
            data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
            // UseDragThreshold was set to true above, so a handler can switch it off here and have
            // the drag begin with the first movement.
            ExecuteEvents.Execute<IInitializePotentialDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
        if (!releasedNow)
            return;
        // Goes to the object that was pressed, wherever the pointer is now. If a drag has taken
        // over the press, PointerPress is null and no second up is sent.
        ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        // A click needs the release to resolve to the pressed object; letting go over a child
        // without its own click handler still counts.
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerClick(d));
        // Must be saved before PointerPress is cleared, as the next press compares with it.
        data.LastPress = data.PointerPress;
        (data.EligibleForClick, data.PointerPress, data.RawPointerPress) = (false, null, null);
        if (data.PointerDrag is not null && data.Dragging)
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        (data.Dragging, data.PointerDrag) = (false, null);
    }

    void ProcessDrag(PointerEventData data)
    {
        if (!data.IsPointerMoving() || data.PointerDrag is null)
            return;
        // Compares squared lengths: with a threshold of 10, a move of (6, 8) gives 100 and begins
        // the drag, while (6, 7) gives 85 and does not. The cast comes first so that a large
        // threshold cannot overflow int.
        if (!data.Dragging && (!data.UseDragThreshold
            || (data.PressPosition - data.Position).LengthSquared() >= (float)pixelDragThreshold * pixelDragThreshold))
        {
            // Dragging is still false while OnBeginDrag runs; the first OnDrag follows in the same
            // frame.
            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
        }
        if (!data.Dragging)
            return;
        // A drag handled by another object, such as a parent of the pressed one, ends the press
        // early: it gets its up now and loses its click. When both are the same object, the press
        // stays until release.
        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
            (data.EligibleForClick, data.PointerPress, data.RawPointerPress) = (false, null, null);
        }
        ExecuteEvents.Execute<IDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    // Exits the objects the pointer left and enters the ones it came into, up to the ancestor both share.
    static void HandleEnterAndExit(PointerEventData data, GameObject? entered)
    {
        if (data.PointerEnter == entered && (entered is null || !entered.IsDestroyed))
            return;
        // Moving between siblings A and B under one panel exits A and enters B; the panel, being
        // shared, gets neither event.
        var common = CommonRoot(data.PointerEnter, entered);
        for (var t = data.PointerEnter?.Transform; t is not null && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
            data.Hovered.Remove(t.GameObject);
        }
        // Changed between the two loops, so exit handlers see the old object in PointerEnter and
        // enter handlers the new one.
        data.PointerEnter = entered;
        for (var t = entered?.Transform; t is not null && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
            data.Hovered.Add(t.GameObject);
        }
    }

    static Transform? CommonRoot(GameObject? a, GameObject? b)
    {
        // Null means nothing is shared, which makes the caller's loops run all the way to the
        // root.
        if (a is null || b is null || a.IsDestroyed || b.IsDestroyed)
            return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
            if (b.Transform.IsChildOf(t))
                return t;
        return null;
    }

    /// <summary>
    /// Reports through created that the entry is new, which tells ProcessTouches that its Position
    /// is not yet a real one.
    /// </summary>
    PointerEventData Pointer(int id, PointerButton button, out bool created)
    {
        created = !pointers.TryGetValue(id, out var data);
        if (created)
            pointers[id] = data = new PointerEventData(this) { PointerId = id, Button = button };
        return data!;
    }

    BaseEventData BaseEvent()
    {
        baseEvent ??= new BaseEventData(this);
        baseEvent.Reset();
        return baseEvent;
    }

    /// <summary>
    /// Negative puts a first, so b is compared with a throughout to sort descending. An overlay a
    /// against a camera b compares false with true, giving -1. A module without a canvas counts as
    /// no overlay, and on a full tie the later created module wins.
    /// </summary>
    static int CompareTopmost(RaycastResult a, RaycastResult b)
    {
        var byMode = (b.Module.Canvas?.IsOverlay ?? false).CompareTo(a.Module.Canvas?.IsOverlay ?? false);
        if (byMode != 0)
            return byMode;
        var byOrder = b.SortingOrder.CompareTo(a.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : b.Module.CreationIndex.CompareTo(a.Module.CreationIndex);
    }
}
