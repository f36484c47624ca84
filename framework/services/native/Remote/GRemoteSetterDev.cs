using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.Remote;

/// <summary>Sets defaults in the local table; a fetch only waits, there being no remote backend.</summary>
public class GRemoteSetterDev : Gear<Remote>, IGRemoteSetter
{
    public const float FETCH_SECONDS = 0.1f;

    /// <summary>True once the latest fetch has ended; fetches running together share it.</summary>
    public bool IsCompleteFetch;

    /// <summary>A name already in the table is the dictionary's duplicate-key argument error: defaults are set once.</summary>
    public IGRemoteSetter Set(string key, object value)
    {
        Domain.DefaultDict.Add(key, value);
        return this;
    }

    public CustomYieldInstruction Fetch()
    {
        V.StartCoroutine(FetchRoutine);
        return new WaitUntil(() => IsCompleteFetch);
    }

    IEnumerator FetchRoutine()
    {
        IsCompleteFetch = false;
        yield return new WaitForSeconds(FETCH_SECONDS);
        IsCompleteFetch = true;
    }
}
