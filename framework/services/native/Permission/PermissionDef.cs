namespace Varnholt.Outra.Permission;

/// <summary>The permission service's constants; it has none yet.</summary>
public static class PermissionDef
{
}
