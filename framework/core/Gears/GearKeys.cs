namespace Varnholt.Core;

/// <summary>Each gear class's keys, built once: the class itself, then every gear interface it implements.</summary>
static class GearKeys
{
    static readonly Dictionary<Type, IReadOnlyList<Type>> cache = [];

    internal static IReadOnlyList<Type> Of(Type gearClass)
    {
        if (cache.TryGetValue(gearClass, out var keys))
            return keys;
        var list = new List<Type> { gearClass };
        foreach (var type in gearClass.GetInterfaces())
        {
            if (type != VDef.GEAR_INTERFACE_TYPE && VDef.GEAR_INTERFACE_TYPE.IsAssignableFrom(type))
                list.Add(type);
        }
        cache[gearClass] = list;
        return list;
    }
}
