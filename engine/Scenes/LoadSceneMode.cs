namespace Engine;

/// <summary>How a scene loads; scenes always load beside those already loaded.</summary>
public enum LoadSceneMode
{
    Additive,
}
