namespace Engine.UI;

/// <summary>
/// A control with states: normal, highlighted (pointer inside), pressed, selected and disabled (not interactable,
/// itself or through a group above it). Each state tints the target graphic, fading over the colour block's duration
/// on unscaled time.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    [SerializeField] bool interactable = true;
    [SerializeField] Transition transition = Transition.ColorTint;
    [SerializeField] ColorBlock colors = ColorBlock.DefaultColorBlock;
    [SerializeField] Graphic? targetGraphic;

    bool pointerInside, pointerDown, hasSelection;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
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

    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set => targetGraphic = value;
    }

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
        if (IsActiveAndEnabled)
            DoStateTransition(CurrentSelectionState, instant);
    }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        DoStateTransition(CurrentSelectionState, instant: true);
    }

    protected internal override void OnDisable()
    {
        (pointerInside, pointerDown, hasSelection) = (false, false, false);
        DoStateTransition(SelectionState.Normal, instant: true);
        base.OnDisable();
    }
}
