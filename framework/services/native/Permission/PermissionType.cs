/*
 * Names the permission that a driver's Check and Request are asked about.
 */
namespace Varnholt.Outra.Permission;

public enum PermissionType
{
    Camera = 0,
}
