namespace Varnholt.Core;

/// <summary>The kernel settings asset "Kernel/VSettings"; the cipher key lives here, never in code.</summary>
public class VSettings
{
    /// <summary>Base64 of the Triple DES key (16 or 24 bytes).</summary>
    public string KeldorKey = "";

    /// <summary>Base64 of the 8-byte initialisation vector.</summary>
    public string KeldorIV = "";

    /// <summary>Resource paths of the start-up templates, instantiated under the boot root at its first frame.</summary>
    public string[] PrefabStartups = [];
}
