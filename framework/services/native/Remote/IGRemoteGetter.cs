using Varnholt.Core;

namespace Varnholt.Outra.Remote;

/// <summary>Reads remote values by name.</summary>
public interface IGRemoteGetter : IGear
{
    bool GetBool(string key);

    long GetLong(string key);

    string GetString(string key);
}
