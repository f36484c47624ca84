/*
 * Gives the inherited do-nothing ad view the IGRectangle type, so it can take the bound network
 * rectangle's place.
 */
namespace Varnholt.Services.Ads;

public class GRectangleDev : GAdViewDev, IGRectangle
{
}
