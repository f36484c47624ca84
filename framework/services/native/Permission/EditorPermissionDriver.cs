namespace Varnholt.Outra.Permission;

/// <summary>The driver off the phone: every permission is granted.</summary>
public class EditorPermissionDriver : PermissionDriver
{
    public override void Open() => DeviceCallRecorder.Note("EditorPermissionDriver.Open");

    public override PermissionState Check(PermissionType permissionType) => PermissionState.Authorized;

    public override PermissionState Request(PermissionType permissionType) => PermissionState.Authorized;
}
