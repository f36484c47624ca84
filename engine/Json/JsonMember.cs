using System.Reflection;

namespace Engine.Json;

/// <summary>One serialised field of a record: its JSON name is the field's name, case-sensitive.</summary>
internal sealed record JsonMember(FieldInfo Field, JsonShape Shape)
{
    public string Name => Field.Name;
}
