using Engine;
using Varnholt.Core;
using Varnholt.Feature.Transparent;

namespace Desktop.Scenes;

/// <summary>A wall's domain: it turns see-through while it hides the agent from the camera.</summary>
public sealed class ActorsWallDomain : ObjectDomain, ITransparentDstDomain
{
    public MeshRenderer mrTarget = null!;
    public Material matOpaque = null!;
    public Material matTransparent = null!;

    public MeshRenderer MrTransparentTarget => mrTarget;

    public Material MatOpaque => matOpaque;

    public Material MatTransparent => matTransparent;
}
