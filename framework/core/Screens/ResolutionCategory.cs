/*
 * Selects the insets ScreenOffsets returns; Normal, the default, gets zero insets.
 */
namespace Varnholt.Core;

public enum ResolutionCategory
{
    Normal = 0,
    AllScreenDisplay_iOS = 1,
    AllScreenDisplay_Android = 2,
}
