using Varnholt.Core;

namespace Varnholt.Outra.Remote;

/// <summary>The remote-values module's domain: the table of values by name, boxed.</summary>
public class Remote : ObjectDomain
{
    public Dictionary<string, object> DefaultDict = null!;
}
