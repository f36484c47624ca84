using System.Globalization;
using Varnholt.Core;

namespace Varnholt.Outra.Remote;

/// <summary>
/// Reads the local table. An unknown name is the dictionary's key-not-found error; a value of another type an
/// invalid-cast error (a value stored as a 32-bit integer is not a 64-bit one).
/// </summary>
public class GRemoteGetterDev : Gear<Remote>, IGRemoteGetter
{
    public bool GetBool(string key) => (bool)Domain.DefaultDict[key];

    public long GetLong(string key) => (long)Domain.DefaultDict[key];

    /// <summary>The value's text form, the same on every machine: a bool gives "True" or "False".</summary>
    public string GetString(string key) => Convert.ToString(Domain.DefaultDict[key], CultureInfo.InvariantCulture) ?? "";
}
