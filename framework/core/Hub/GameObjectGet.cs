using Engine;

namespace Varnholt.Core;

public static class GameObjectGet
{
    /// <summary>None when the object has no domain component or its domain is not a T.</summary>
    public static T? GetDomain<T>(this GameObject go) where T : class => go.GetComponent<IDomainBehaviour>()?.GetDomain<T>();
}
