using Engine.Serialization;
using Engine.Tweens;

namespace Engine;

/// <summary>
/// Text in the world, in the object's xy plane. It is laid out at <see cref="FontSize"/> pixels without wrapping and
/// placed by <see cref="Anchor"/> around the object's position; each layout pixel is <see cref="CharacterSize"/> / 10
/// world units, so a 10-pixel font with character size 1 stands one unit high.
/// </summary>
public sealed class TextMesh : Renderer, IColored
{
    const float UnitsPerPixelAtSizeOne = 0.1f;

    [SerializeField] string text = "";
    [SerializeField] Font? font;
    [SerializeField] int fontSize = 13;
    [SerializeField] float characterSize = 1f;
    [SerializeField] float lineSpacing = 1f;
    [SerializeField] TextAnchor anchor = TextAnchor.UpperLeft;
    [SerializeField] Color color = Color.White;
    [SerializeField] bool richText = true;
    TextLayout? layout;

    public string Text { get => text; set => text = value ?? ""; }

    public Font? Font { get => font; set => font = value; }

    public int FontSize { get => fontSize; set => fontSize = Math.Max(0, value); }

    public float CharacterSize { get => characterSize; set => characterSize = value; }

    public float LineSpacing { get => lineSpacing; set => lineSpacing = value; }

    public TextAnchor Anchor { get => anchor; set => anchor = value; }

    public Color Color { get => color; set => color = value; }

    public bool RichText { get => richText; set => richText = value; }

    public float UnitsPerPixel => characterSize * UnitsPerPixelAtSizeOne;

    /// <summary>The text laid out in layout pixels around the object's origin; null without a font.</summary>
    public TextLayout? Layout()
    {
        if (font is null)
            return null;
        layout ??= new TextLayout();
        layout.Layout(new TextSettings(text, font, fontSize, Vector2.Zero)
        {
            Anchor = anchor,
            HorizontalOverflow = HorizontalWrapMode.Overflow,
            VerticalOverflow = VerticalWrapMode.Overflow,
            LineSpacing = lineSpacing,
            RichText = richText,
            Color = PackedColor(color),
        });
        return layout;
    }

    public override Bounds Bounds
    {
        get
        {
            var lines = Layout() is { } laid ? laid.Lines : default;
            if (lines.IsEmpty)
                return new Bounds(Transform.Position, Vector3.Zero);
            float left = float.MaxValue, right = float.MinValue;
            foreach (var line in lines)
            {
                left = MathF.Min(left, line.X);
                right = MathF.Max(right, line.X + line.Width);
            }
            var top = lines[0].Top;
            var bottom = lines[^1].Top - lines[^1].Height;
            var scale = UnitsPerPixel;
            var local = new Bounds();
            local.SetMinMax(new Vector3(left * scale, bottom * scale, 0f), new Vector3(right * scale, top * scale, 0f));
            return ToWorld(local, Transform.LocalToWorldMatrix);
        }
    }

    static uint PackedColor(Color32 c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;
}
