namespace Engine;

/// <summary>The type a stored preference was set with; a get of another type gives its default.</summary>
public enum PrefKind
{
    Int,
    Float,
    String,
}
