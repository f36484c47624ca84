namespace Engine.Json;

/// <summary>How a type is written as JSON.</summary>
internal enum JsonKind
{
    Unsupported,
    Bool,
    Integer,
    Single,
    Double,
    String,
    Enum,
    Array,
    List,
    Dictionary,
    Record,
}
