using System.Collections;
using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Varnholt.UI;

/// <summary>
/// The button of every screen: a press plays its sound and, if asked, a squash and stretch before the click is
/// raised. Pointer down is raised for every button and every pointer, interactable or not.
/// </summary>
public class VButton : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Where a press shows in the frame trace, the engine's stand-in for profiler markers.</summary>
    public const string CLICK_MARKER = "VButton.onClick";

    public SoundType SoundType = SoundType.Button_0001;
    public Motion Motion = Motion.None;

    public RectTransform RectTransformButton { get; private set; } = null!;

    public VButtonEvent OnClick { get; set; } = new();

    public VButtonEvent OnClickDown { get; set; } = new();

    protected override void Awake()
    {
        base.Awake();
        RectTransformButton = (RectTransform)Transform;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnClickDown.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            Press();
    }

    public void OnSubmit(BaseEventData eventData)
    {
        Press();
        // A listener may have switched the button off; then there is nothing to show.
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        DoStateTransition(SelectionState.Pressed, false);
        StartCoroutine(OnFinishSubmit());
    }

    void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // Without the working sound module the press stays silent, as when every audio source is busy.
        if (SoundType != SoundType.None)
            V.Domain<Sonell>()?.Gear<GPlaySound>()?.PlaySE(SoundType, 1f, false);
        if (Motion != Motion.None)
            RectTransformButton.Puru();
        FrameTrace.Record(Name, CLICK_MARKER);
        OnClick.Invoke();
    }

    /// <summary>Holds the pressed look for the tint's fade duration, on unscaled time.</summary>
    IEnumerator OnFinishSubmit()
    {
        var fadeTime = Colors.FadeDuration;
        var elapsedTime = 0f;
        while (elapsedTime < fadeTime)
        {
            elapsedTime += Time.UnscaledDeltaTime;
            yield return null;
        }
        DoStateTransition(CurrentSelectionState, false);
    }
}
