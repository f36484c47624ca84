namespace Engine.UI;

/// <summary>Gives its canvas a scale factor from the screen size; read whenever the canvas needs it, so a new reference takes effect at once.</summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] CanvasScaleMode uiScaleMode = CanvasScaleMode.ConstantPixelSize;
    [SerializeField] float scaleFactor = 1f;
    [SerializeField] Vector2 referenceResolution = new(800f, 600f);
    [SerializeField] ScreenMatchMode screenMatchMode;
    [SerializeField] float matchWidthOrHeight;

    public CanvasScaleMode UIScaleMode
    {
        get => uiScaleMode;
        set => uiScaleMode = value;
    }

    /// <summary>The factor of a constant pixel size; with screen size scaling, the factor in effect.</summary>
    public float ScaleFactor
    {
        get => uiScaleMode == CanvasScaleMode.ConstantPixelSize ? scaleFactor : ScreenSizeFactor(new Vector2(Screen.Width, Screen.Height));
        set => scaleFactor = value;
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value;
    }

    public ScreenMatchMode ScreenMatchMode
    {
        get => screenMatchMode;
        set => screenMatchMode = value;
    }

    /// <summary>0 matches the width, 1 the height, values between blend them on a log scale.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Mathf.Clamp01(value);
    }

    /// <summary>
    /// The factor for a screen of the given pixels. An axis whose reference or screen size is not positive
    /// gives no ratio; the other axis decides alone, and with neither the factor is 1.
    /// </summary>
    public float ScreenSizeFactor(Vector2 screen)
    {
        var hasWidth = referenceResolution.X > 0f && screen.X > 0f;
        var hasHeight = referenceResolution.Y > 0f && screen.Y > 0f;
        if (!hasWidth && !hasHeight)
            return 1f;
        var logWidth = hasWidth ? MathF.Log2(screen.X / referenceResolution.X) : 0f;
        var logHeight = hasHeight ? MathF.Log2(screen.Y / referenceResolution.Y) : 0f;
        if (!hasWidth)
            return MathF.Pow(2f, logHeight);
        if (!hasHeight)
            return MathF.Pow(2f, logWidth);
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Pow(2f, MathF.Min(logWidth, logHeight)),
            ScreenMatchMode.Shrink => MathF.Pow(2f, MathF.Max(logWidth, logHeight)),
            _ => MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, matchWidthOrHeight)),
        };
    }
}
