namespace Engine.UI;

/// <summary>
/// Text laid out in its rectangle. It adds no mesh of its own: the canvas's draw list carries its glyphs, which the
/// backend draws from the font. Rich-text tags are shown as typed unless <see cref="SupportRichText"/> is on.
/// </summary>
public sealed class Text : MaskableGraphic
{
    [SerializeField] Font? font;
    [SerializeField] string text = "";
    [SerializeField] int fontSize = 14;
    [SerializeField] TextAnchor alignment = TextAnchor.UpperLeft;
    [SerializeField] HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField] VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    [SerializeField] float lineSpacing = 1f;
    [SerializeField] bool supportRichText;
    [SerializeField] bool resizeTextForBestFit;
    [SerializeField] int resizeTextMinSize = 10;
    [SerializeField] int resizeTextMaxSize = 40;

    readonly TextLayout layout = new();
    TextSettings laidOut;
    bool hasLayout;

    public Font? Font
    {
        get => font;
        set => Change(ref font, value);
    }

    public string Value
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    public int FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, Math.Max(0, value));
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Change(ref horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => Change(ref verticalOverflow, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    public bool SupportRichText
    {
        get => supportRichText;
        set => Change(ref supportRichText, value);
    }

    /// <summary>When on, the largest whole size from the minimum to the maximum at which the text fits its rectangle is used.</summary>
    public bool ResizeTextForBestFit
    {
        get => resizeTextForBestFit;
        set => Change(ref resizeTextForBestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => resizeTextMinSize;
        set => Change(ref resizeTextMinSize, value);
    }

    public int ResizeTextMaxSize
    {
        get => resizeTextMaxSize;
        set => Change(ref resizeTextMaxSize, value);
    }

    /// <summary>The size the glyphs are drawn at: the font size, or the best fit's.</summary>
    public float FontSizeUsed => Layout()?.Size ?? fontSize;

    /// <summary>Width of the widest line when only line feeds break lines.</summary>
    public float PreferredWidth => Layout()?.Layout.PreferredWidth ?? 0f;

    /// <summary>Height of every line as wrapped at the rectangle's width.</summary>
    public float PreferredHeight => Layout()?.Layout.PreferredHeight ?? 0f;

    /// <summary>The current layout, in the rectangle's space with its origin at the lower-left corner; none without a font.</summary>
    public TextLayout? CurrentLayout => Layout()?.Layout;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
    }

    (TextLayout Layout, float Size)? Layout()
    {
        if (font is null)
            return null;
        var settings = Settings(fontSize);
        if (resizeTextForBestFit)
            settings = BestFit(settings);
        if (!hasLayout || settings != laidOut)
        {
            layout.Layout(settings);
            (laidOut, hasLayout) = (settings, true);
        }
        return (layout, settings.FontSize);
    }

    TextSettings Settings(float size) => new(text, font!, size, RectTransform.Rect.Size)
    {
        Anchor = alignment,
        HorizontalOverflow = horizontalOverflow,
        VerticalOverflow = verticalOverflow,
        LineSpacing = lineSpacing,
        RichText = supportRichText,
        Color = Pack(Color),
    };

    TextSettings BestFit(TextSettings settings)
    {
        int low = Math.Max(0, Math.Min(resizeTextMinSize, resizeTextMaxSize)), high = Math.Max(resizeTextMinSize, resizeTextMaxSize);
        var best = low;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (Fits(settings with { FontSize = middle }))
                (best, low) = (middle, middle + 1);
            else
                high = middle - 1;
        }
        return settings with { FontSize = best };
    }

    bool Fits(TextSettings settings)
    {
        layout.Layout(settings with { VerticalOverflow = VerticalWrapMode.Overflow });
        hasLayout = false;
        if (layout.PreferredHeight > settings.RectSize.Y + 1e-3f)
            return false;
        foreach (var line in layout.Lines)
            if (line.Width > settings.RectSize.X + 1e-3f)
                return false;
        return true;
    }

    internal static uint Pack(Color color)
    {
        Color32 c = color;
        return (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;
    }
}
