namespace Engine;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rectangle's height are left out; the first line always stays.</summary>
    Truncate,

    /// <summary>Every line is kept, past the top or bottom if need be.</summary>
    Overflow,
}
