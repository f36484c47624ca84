namespace Engine;

/// <summary>How a scene loads: beside those already loaded, or in place of all of them.</summary>
public enum LoadSceneMode
{
    Additive,

    /// <summary>Every loaded scene is unloaded first (objects kept on load stay) and the new one becomes the first scene.</summary>
    Single,
}
