/*
 * Device kinds with explicit numbers, so reordering the names leaves their values alone; Unknown
 * is the default value.
 */
namespace Varnholt.Core;

public enum DeviceCategory
{
    Unknown = 0,
    iPhone = 1,
    iPad = 2,
    Android = 3,
}
