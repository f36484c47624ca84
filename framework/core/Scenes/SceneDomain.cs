namespace Varnholt.Core;

/// <summary>The base of every scene domain: the scene's canvases, as scene data and as their domains.</summary>
public abstract class SceneDomain : ObjectDomain
{
    /// <summary>Scene data: the canvas components of the scene.</summary>
    public VCanvasBehaviour?[] VCanvasBehaviourArr = [];

    /// <summary>Their canvas domains, filled by the scene's Awake state; none where a component holds no canvas domain.</summary>
    public VCanvas?[] VCanvasArr = [];
}
