using System.Collections;
using Engine;
using Varnholt.Core;
using Varnholt.Feature.Transparent;

namespace Desktop.Scenes;

/// <summary>A wall of the arena that can turn see-through.</summary>
public sealed class ActorsWall : DomainBehaviour<ActorsWallDomain>
{
    protected override void AwakeDomain()
    {
        Domain.mrTarget = GetComponent<MeshRenderer>()!;
        Domain.AddGear<GTransparentSwitcher>();
    }

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain()
    {
    }

    protected override void StartDomain()
    {
    }

    protected override void OnDestroyDomain() => Domain.RemoveGear<GTransparentSwitcher>();
}
