namespace Varnholt.Outra.Permission;

/// <summary>Asks the platform for a permission.</summary>
public abstract class PermissionDriver
{
    public abstract void Open();

    public abstract PermissionState Check(PermissionType permissionType);

    public abstract PermissionState Request(PermissionType permissionType);
}
