/*
 * Reflects over a behaviour class on its first lookup and caches the answer by type, so later
 * instances, which get here through Behaviour.Kind, skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>What the engine learns once per behaviour class: its execution order and which per-frame methods it overrides.</summary>
internal sealed class BehaviourType
{
    static readonly ConcurrentDictionary<Type, BehaviourType> cache = new();

    BehaviourType(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        // The lookup matches parameter types exactly, so without the bool it would find no method
        // and the constructor would throw.
        HasFocus = Overrides(type, nameof(Behaviour.OnApplicationFocus), typeof(bool));
        HasGUI = Overrides(type, nameof(Behaviour.OnGUI));
        HasDrawGizmos = Overrides(type, nameof(Behaviour.OnDrawGizmos));
    }

    public int Order { get; }
    public bool HasFixedUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFocus { get; }
    public bool HasGUI { get; }
    public bool HasDrawGizmos { get; }

    public static BehaviourType Of(Type type) => cache.GetOrAdd(type, t => new BehaviourType(t));

    /// <summary>
    /// GetMethod returns the most derived version, so an override inherited from an intermediate
    /// base class counts too; only an untouched method is still declared by Behaviour.
    /// </summary>
    static bool Overrides(Type type, string method, params Type[] parameters) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)!
            .DeclaringType != typeof(Behaviour);
}
