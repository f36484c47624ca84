using System.Collections;
using Varnholt.Core;

namespace TestSupport;

/// <summary>A module whose lifecycle hooks do nothing: its domain only carries the gears a test or benchmark adds.</summary>
public abstract class BareModule<TD> : DomainBehaviour<TD> where TD : ObjectDomain, new()
{
    protected override void AwakeDomain()
    {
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

    protected override void OnDestroyDomain()
    {
    }
}
