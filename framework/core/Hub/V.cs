using System.Collections;

namespace Varnholt.Core;

/// <summary>
/// The hub every module reaches without references: domains by type, unique domain ids, the boot
/// component's five frame events and routines that outlive their scenes.
/// </summary>
public static class V
{
    static int uniqueDomainIdCounter;

    static V() => FrameworkStatics.Track(() => uniqueDomainIdCounter = 0);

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

    public static IDisposable RegisterUpdate(VEventHandler handler) => Boot.VEvUpdate!.Subscribe(handler);

    public static IDisposable RegisterFixedUpdate(VEventHandler handler) => Boot.VEvFixedUpdate!.Subscribe(handler);

    public static IDisposable RegisterLateUpdate(VEventHandler handler) => Boot.VEvLateUpdate!.Subscribe(handler);

    public static IDisposable RegisterApplicationFocusIn(VEventHandler handler) => Boot.VEvApplicationFocusIn!.Subscribe(handler);

    public static IDisposable RegisterApplicationFocusOut(VEventHandler handler) => Boot.VEvApplicationFocusOut!.Subscribe(handler);

    /// <summary>Runs on the boot component, so the routine outlives the scene that started it; its first step runs now.</summary>
    public static VCoroutine StartCoroutine(Func<IEnumerator?> creator)
    {
        var coroutine = new VCoroutine(creator, Boot.Behaviour);
        coroutine.Start();
        return coroutine;
    }

    static VBehaviour Boot => VBehaviour.I ?? throw new InvalidOperationException("No boot component is alive.");
}
