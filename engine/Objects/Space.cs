namespace Engine;

/// <summary>The axes a turn is about: the transform's own or the world's.</summary>
public enum Space
{
    World,
    Self,
}
