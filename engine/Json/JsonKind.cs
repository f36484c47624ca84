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
    /// <summary>A class naming its derived classes with <c>JsonDerivedType</c>: a record tagged with the derived class it is.</summary>
    Polymorphic,
}
