using Engine;

namespace Varnholt.Core;

public static class ColorHelper
{
    /// <summary>The single-precision value nearest 1/255.</summary>
    public const float INVERT_COLOR_MAX_VALUE = 0.003921568859368563f;

    /// <summary>A colour of float channels from 0xRRGGBBAA.</summary>
    public static Color HexToRGBA(uint val) => new(
        (val >> 24) * INVERT_COLOR_MAX_VALUE,
        ((val >> 16) & 0xFF) * INVERT_COLOR_MAX_VALUE,
        ((val >> 8) & 0xFF) * INVERT_COLOR_MAX_VALUE,
        (val & 0xFF) * INVERT_COLOR_MAX_VALUE);
}
