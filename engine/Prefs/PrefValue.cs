namespace Engine;

/// <summary>One stored preference value with the type it was set with.</summary>
public readonly record struct PrefValue
{
    PrefValue(PrefKind kind, int intValue, float floatValue, string stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public PrefKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    /// <summary>The text of a string value; "" for the other kinds.</summary>
    public string StringValue { get; }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0, "");

    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, "");

    public static PrefValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(PrefKind.String, 0, 0, value);
    }
}
