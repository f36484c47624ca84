namespace Engine;

/// <summary>The width of a mesh's indices: 16 bits (up to 65535) unless more are needed.</summary>
public enum IndexFormat
{
    UInt16,
    UInt32,
}
