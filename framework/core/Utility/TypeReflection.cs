using System.Reflection;

namespace Varnholt.Core;

public static class TypeReflection
{
    /// <summary>Walks the type's declared members, instance and static, public and non-public; a place for a breakpoint.</summary>
    public static void ShowMembers(Type type)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var member in type.GetMembers(declared))
            _ = member;
    }
}
