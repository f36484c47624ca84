/*
 * Tells two image formats apart; an unset value is PNG.
 */
namespace Varnholt.Outra.Screenshot;

public enum ImageType
{
    PNG = 0,
    JPG = 1,
}
