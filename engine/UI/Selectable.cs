/*
 * Keeps a control's interaction flags and shows the state they add up to. The pointer and
 * selection handlers set a flag and call ShowState, which has CurrentSelectionState pick one state
 * and DoStateTransition tint the graphic. For a move event, OnMove takes the neighbour found by
 * the FindSelectableOn methods and asks the event system to select it. Unless neighbours are
 * explicit, that search runs over a static list shared by the instances, which OnEnable and
 * OnDisable keep up to date; overrides of these two must call the base.
 */
namespace Engine.UI;

/// <summary>
/// A control with states: normal, highlighted (pointer inside), pressed, selected and disabled (not interactable,
/// itself or through a group above it). Each state tints the target graphic, fading over the colour block's duration
/// on unscaled time. Arrow-key moves lead to the neighbour the navigation finds, which becomes selected.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler,
    IDeselectHandler, IMoveHandler
{
    static readonly List<Selectable> allSelectables = [];

    [SerializeField] bool interactable = true;
    [SerializeField] Transition transition = Transition.ColorTint;
    [SerializeField] ColorBlock colors = ColorBlock.DefaultColorBlock;
    [SerializeField] Graphic? targetGraphic;
    [SerializeField] Navigation navigation = Navigation.DefaultNavigation;

    /// <summary>
    /// Kept independently of each other and of interactability; CurrentSelectionState decides which
    /// one shows.
    /// </summary>
    bool pointerInside, pointerDown, hasSelection;

    /// <summary>
    /// Registers the clearing of the shared list as a reset hook, so that objects from before a
    /// reset do not stay navigation candidates.
    /// </summary>
    static Selectable() => World.AddResetHook(allSelectables.Clear);

    /// <summary>Every enabled selectable of an active object, the candidates of automatic navigation.</summary>
    public static IReadOnlyList<Selectable> AllSelectables => allSelectables;

    public Navigation Navigation
    {
        get => navigation;
        set => navigation = value;
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            // Stored before the selection is dropped, so that a state shown in the course of it
            // already counts the control as disabled.
            interactable = value;
            if (!value && EventSystem.Current is { } events && events.CurrentSelectedGameObject == GameObject)
                events.SetSelectedGameObject(null);
            ShowState(instant: false);
        }
    }

    public Transition Transition
    {
        get => transition;
        set => transition = value;
    }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            ShowState(instant: false);
        }
    }

    /// <summary>
    /// Only stored; a newly assigned graphic receives its tint with the next state change.
    /// </summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set => targetGraphic = value;
    }

    /// <summary>
    /// The order is the priority: a selected control under the pointer shows Selected, and holding
    /// the button on it shows Pressed. Disabled hides the flags without clearing them, so they
    /// count again once the control is interactable.
    /// </summary>
    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : hasSelection ? SelectionState.Selected
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and under no group that says otherwise.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.Over(Transform).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        // A control that is not interactable takes no selection, but the press is still recorded
        // below.
        if (IsInteractable())
            eventData.EventSystem.SetSelectedGameObject(GameObject);
        pointerDown = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        pointerDown = false;
        ShowState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ShowState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        ShowState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        ShowState(instant: false);
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var next = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        // An explicit neighbour may be disabled or inactive, as it does not come from the list of
        // enabled ones; then the selection stays where it is.
        if (next is { IsActiveAndEnabled: true })
            eventData.EventSystem.SetSelectedGameObject(next.GameObject);
    }

    /// <summary>
    /// The four directions are given in this control's own axes; FindAlong turns them to world
    /// space.
    /// </summary>
    public virtual Selectable? FindSelectableOnLeft() => FindAlong(NavigationMode.Horizontal, navigation.SelectOnLeft, -Vector3.UnitX);

    public virtual Selectable? FindSelectableOnRight() => FindAlong(NavigationMode.Horizontal, navigation.SelectOnRight, Vector3.UnitX);

    public virtual Selectable? FindSelectableOnUp() => FindAlong(NavigationMode.Vertical, navigation.SelectOnUp, Vector3.UnitY);

    public virtual Selectable? FindSelectableOnDown() => FindAlong(NavigationMode.Vertical, navigation.SelectOnDown, -Vector3.UnitY);

    /// <summary>
    /// The interactable selectable, navigable itself, that lies most directly in <paramref name="direction"/> (world
    /// space) from the point where that direction leaves this one's rectangle: the largest distance along the
    /// direction over the squared distance. None when nothing lies ahead.
    /// </summary>
    public Selectable? FindSelectable(Vector3 direction)
    {
        // A zero direction cannot be normalized and would make each score meaningless.
        if (Transform is not RectTransform rect || direction == Vector3.Zero)
            return null;
        direction = Vector3.Normalize(direction);
        var toWorld = rect.PlacedLocalToWorld();
        // The edge point is worked out in the rectangle's own axes, so the world direction is
        // first turned back by this object's rotation.
        var local = Vector3.Transform(direction, Quaternion.Inverse(Transform.Rotation));
        var from = Vector3.Transform(new Vector3(PointOnEdge(rect.Rect, new Vector2(local.X, local.Y)), 0f), toWorld);
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var other in allSelectables)
        {
            if (other == this || !other.IsInteractable() || other.navigation.Mode == NavigationMode.None || other.Transform is not RectTransform otherRect)
                continue;
            var centre = Vector3.Transform(new Vector3(otherRect.Rect.Center, 0f), otherRect.PlacedLocalToWorld());
            var toOther = centre - from;
            var along = Vector3.Dot(direction, toOther);
            // Skips what lies behind or exactly to the side. It also skips a centre equal to the
            // start point, where the score would divide by zero.
            if (along <= 0f)
                continue;
            // Favours what is both near and straight ahead. A centre 100 directly ahead scores 100
            // / 10000 = 0.01, while one 60 ahead and 80 aside, equally far, scores 0.006. On a tie
            // the one earlier in the list stays.
            var score = along / toOther.LengthSquared();
            if (score > bestScore)
                (best, bestScore) = (other, score);
        }
        return best;
    }

    Selectable? FindAlong(NavigationMode axis, Selectable? explicitNeighbour, Vector3 localDirection)
    {
        // Explicit navigation never falls back to a search: an empty neighbour means no move that
        // way.
        if (navigation.Mode == NavigationMode.Explicit)
            return explicitNeighbour;
        // The mode is tested as bit flags, so one that lacks this axis finds nothing along it.
        return (navigation.Mode & axis) != 0 ? FindSelectable(Vector3.Transform(localDirection, Transform.Rotation)) : null;
    }

    static Vector2 PointOnEdge(Rect rect, Vector2 direction)
    {
        // Scaling the longer component to 1 reaches the border: on a 100 by 40 rectangle, (1, 0)
        // gives the centre plus (50, 0) and (1, 0.5) the centre plus (50, 10). A direction
        // straight out of the plane has no part here and gives the centre.
        var longest = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return longest == 0f ? rect.Center : rect.Center + rect.Size * (direction / longest) * 0.5f;
    }

    /// <summary>Shows <paramref name="state"/> on the target graphic, at once or fading.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (transition != Transition.ColorTint || targetGraphic is null)
            return;
        var tint = state switch
        {
            SelectionState.Highlighted => colors.HighlightedColor,
            SelectionState.Pressed => colors.PressedColor,
            SelectionState.Selected => colors.SelectedColor,
            SelectionState.Disabled => colors.DisabledColor,
            _ => colors.NormalColor,
        };
        targetGraphic.CrossFadeColor(tint * colors.ColorMultiplier, instant ? 0f : colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
    }

    /// <summary>Shows the current state again, at once or fading.</summary>
    protected void ShowState(bool instant)
    {
        // While inactive nothing is drawn; OnEnable shows the current state when the control comes
        // back.
        if (IsActiveAndEnabled)
            DoStateTransition(CurrentSelectionState, instant);
    }

    /// <summary>
    /// A graphic assigned beforehand is kept; otherwise one on the same object is used, if there is
    /// any.
    /// </summary>
    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        allSelectables.Add(this);
        DoStateTransition(CurrentSelectionState, instant: true);
    }

    protected internal override void OnDisable()
    {
        // Leaves the candidate list first, then forgets the flags, since the matching exit,
        // release or deselect may not arrive while disabled.
        allSelectables.Remove(this);
        (pointerInside, pointerDown, hasSelection) = (false, false, false);
        // Called directly because ShowState does nothing for a control that is not enabled.
        DoStateTransition(SelectionState.Normal, instant: true);
        base.OnDisable();
    }
}
