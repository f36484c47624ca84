using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.Remote;

/// <summary>Sets default values and fetches the remote ones.</summary>
public interface IGRemoteSetter : IGear
{
    /// <summary>Returns the setter, so that calls chain.</summary>
    IGRemoteSetter Set(string key, object value);

    /// <summary>A wait that ends when the fetch has ended.</summary>
    CustomYieldInstruction Fetch();
}
