using Engine.Serialization;

namespace Engine;

/// <summary>
/// A band drawn along points, facing the camera: its width from <see cref="WidthCurve"/> times
/// <see cref="WidthMultiplier"/> and its colour from <see cref="StartColor"/> to <see cref="EndColor"/>, both over
/// 0..1 along the band.
/// </summary>
public abstract class StripRenderer : Renderer
{
    [SerializeField] AnimationCurve widthCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    [SerializeField] float widthMultiplier = 1f;
    [SerializeField] Color startColor = Color.White;
    [SerializeField] Color endColor = Color.White;

    public AnimationCurve WidthCurve
    {
        get => widthCurve;
        set => widthCurve = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float WidthMultiplier { get => widthMultiplier; set => widthMultiplier = value; }

    /// <summary>Setting makes the curve a straight line from the start width to the end width.</summary>
    public float StartWidth
    {
        get => widthCurve.Evaluate(0f) * widthMultiplier;
        set => SetWidths(value, EndWidth);
    }

    public float EndWidth
    {
        get => widthCurve.Evaluate(1f) * widthMultiplier;
        set => SetWidths(StartWidth, value);
    }

    public Color StartColor { get => startColor; set => startColor = value; }

    public Color EndColor { get => endColor; set => endColor = value; }

    /// <summary>How many points the band runs through.</summary>
    internal abstract int PointCount { get; }

    /// <summary>Point <paramref name="index"/> in world space, in the order the band runs (0 at its start).</summary>
    internal abstract Vector3 WorldPoint(int index);

    public float WidthAt(float along) => widthCurve.Evaluate(Mathf.Clamp01(along)) * widthMultiplier;

    public Color ColorAt(float along) => Color.Lerp(startColor, endColor, along);

    public override Bounds Bounds
    {
        get
        {
            var count = PointCount;
            if (count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds(WorldPoint(0), Vector3.Zero);
            for (var i = 1; i < count; i++)
                bounds.Encapsulate(WorldPoint(i));
            return bounds;
        }
    }

    void SetWidths(float start, float end)
    {
        widthMultiplier = 1f;
        widthCurve = AnimationCurve.Linear(0f, start, 1f, end);
    }
}
