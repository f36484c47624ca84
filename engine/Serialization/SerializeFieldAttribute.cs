namespace Engine;

/// <summary>Marks a non-public instance field as serialised: written to JSON and copied with templates.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
