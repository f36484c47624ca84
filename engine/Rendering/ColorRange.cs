namespace Engine;

/// <summary>A colour going from <see cref="Start"/> to <see cref="End"/> over 0..1.</summary>
public readonly record struct ColorRange(Color Start, Color End)
{
    public Color Evaluate(float t) => Color.Lerp(Start, End, t);
}
