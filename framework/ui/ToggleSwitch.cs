using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Varnholt.UI;

/// <summary>
/// An on/off switch whose owner may refuse a change: a click flips the state and asks <see cref="OnToggle"/>,
/// which returns whether to keep it. The track and outline colours change at once; the knob slides.
/// </summary>
public class ToggleSwitch : Behaviour
{
    const float SLIDE_DURATION = 0.2f;

    public Image Center = null!;
    public Image Background = null!;
    public Image Frame = null!;
    public Button Button = null!;
    public bool IsOn;
    public Color OnBackgroundColor;
    public Color OffBackgroundColor;
    public Color OnFrameColor;
    public Color OffFrameColor;

    /// <summary>Told the new state; returns whether to accept it. With none set, every change is accepted.</summary>
    public Func<bool, bool>? OnToggle;

    /// <summary>The knob's anchored x when on, from the sizes at the first frame.</summary>
    public float OnPosX;

    protected override void Start()
    {
        OnPosX = Background.RectTransform.SizeDelta.X - Center.RectTransform.SizeDelta.X;
        Button.OnClick.AddListener(Toggle);
        ChangeImage();
    }

    public void SetState(bool isOn)
    {
        if (isOn == IsOn)
            return;
        IsOn = isOn;
        OnToggle?.Invoke(isOn);
        ChangeImage();
    }

    void Toggle()
    {
        IsOn = !IsOn;
        if (OnToggle?.Invoke(IsOn) ?? true)
            ChangeImage();
        else
            IsOn = !IsOn;
    }

    void ChangeImage()
    {
        Background.Color = IsOn ? OnBackgroundColor : OffBackgroundColor;
        Frame.Color = IsOn ? OnFrameColor : OffFrameColor;
        Slide(Center.RectTransform, IsOn ? OnPosX : 0f);
    }

    static void Slide(RectTransform rect, float posX) => Tween.Sequence().Append(rect.AnchorMoveXTo(posX, SLIDE_DURATION)).Play();

    protected override void OnDestroy() => OnToggle = null;
}
