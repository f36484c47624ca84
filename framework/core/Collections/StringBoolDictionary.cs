namespace Varnholt.Core;

/// <summary>A concrete type so the serializer can store it as a field.</summary>
public class StringBoolDictionary : Dictionary<string, bool>
{
}
