namespace Varnholt.Core;

/// <summary>The hub every module reaches without references: domains by type and unique domain ids.</summary>
public static class V
{
    static int uniqueDomainIdCounter;

    public static T? Domain<T>() where T : class => HasDomain<T>() ? Cache<T>.Slot!() : null;

    /// <summary>The first registration of a type wins; a later one is ignored.</summary>
    public static void AddDomain<T>(T domain) where T : class
    {
        if (Cache<T>.Has())
            return;
        Cache<T>.Slot = () => domain;
    }

    public static bool HasDomain<T>() where T : class => Cache<T>.Has();

    public static void RemoveDomain<T>() where T : class => Cache<T>.Clear();

    public static int GenerateUniqueDomainId() => ++uniqueDomainIdCounter;

    internal static void ResetStatics() => uniqueDomainIdCounter = 0;
}
