using Engine;

namespace Varnholt.Core;

/// <summary>Names the elements of an array field in the inspector, or prefixes their indices with the names.</summary>
public class ElementNameAttribute(bool useAsPrefix, params string[] elementNames) : PropertyAttribute
{
    public readonly string[] ElementNames = elementNames;
    public readonly bool UseAsPrefix = useAsPrefix;
}
