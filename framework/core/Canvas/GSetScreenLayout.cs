/*
 * Writes the interior and exterior layout into the canvas domain; it moves no rectangle itself.
 */
namespace Varnholt.Core;

public class GSetScreenLayout : Gear<VCanvas>
{
    public ScreenInteriorLayout SetInteriorLayout(ScreenInteriorLayout layout) => Domain.InteriorLayout = layout;

    public ScreenExteriorLayout SetExteriorLayout(ScreenExteriorLayout layout) => Domain.ExteriorLayout = layout;
}
