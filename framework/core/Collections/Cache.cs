namespace Varnholt.Core;

/// <summary>One slot per type argument: the registry is keyed by the type the caller names.</summary>
public static class Cache<T>
{
    static Cache() => FrameworkStatics.Track(Clear);

    public static Func<T>? Slot { get; set; }

    public static bool Has() => Slot is not null;

    public static void Clear() => Slot = null;
}
