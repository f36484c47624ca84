namespace Varnholt.Core;

/// <summary>A concrete type so the serializer can store it as a field.</summary>
public class StringBoolDictionary : Engine.SerializableDictionary<string, bool>
{
}
