using Varnholt.Core;

namespace Varnholt.Outra.Permission;

/// <summary>Permissions of the device, through the installed driver.</summary>
public static class Permission
{
    static Permission() => FrameworkStatics.Track(() => PermissionDriver = null);

    public static PermissionDriver? PermissionDriver;

    /// <summary>Nothing installs a driver on its own, so the one that grants everything stands in when none is set.</summary>
    public static void CheckDriver()
    {
        if (PermissionDriver is not null)
            return;
        PermissionDriver = new EditorPermissionDriver();
        Deb.LogPermission($"No permission driver was installed: {nameof(EditorPermissionDriver)} answers.");
    }

    public static void Open()
    {
        CheckDriver();
        PermissionDriver!.Open();
    }

    public static PermissionState Check(PermissionType permissionType)
    {
        CheckDriver();
        var state = PermissionDriver!.Check(permissionType);
        Deb.LogPermission($"Check {permissionType}: {state}");
        return state;
    }

    public static PermissionState Request(PermissionType permissionType)
    {
        CheckDriver();
        var state = PermissionDriver!.Request(permissionType);
        Deb.LogPermission($"Request {permissionType}: {state}");
        return state;
    }
}
