/*
 * The answer to a permission check or request; EditorPermissionDriver gives only Authorized.
 */
namespace Varnholt.Outra.Permission;

public enum PermissionState
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
