using Engine;
using Varnholt.Core;
using Varnholt.Feature.Transparent;

namespace Desktop.Scenes;

/// <summary>A wall of the arena that can turn see-through.</summary>
public sealed class ActorsWall : ActorsHost<ActorsWallDomain>
{
    protected override void AwakeDomain()
    {
        Domain.mrTarget = GetComponent<MeshRenderer>()!;
        Domain.AddGear<GTransparentSwitcher>();
    }

    protected override void OnDestroyDomain() => Domain.RemoveGear<GTransparentSwitcher>();
}
