using System.Collections;
using Varnholt.Core;

namespace Desktop.Scenes;

/// <summary>A host of the arena: its domain carries gears and no states, so warm-up, ready and start have nothing to do unless a host says.</summary>
public abstract class ActorsHost<TD> : DomainBehaviour<TD> where TD : ObjectDomain, new()
{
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
}
