/*
 * On entry, passes the rectangle's network setting, its two gear types and a bottom-position
 * create step to AdGearConstruction.Add.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public class GConstructRectangle : Gear<Ads>
{
    protected override void EnterGear() =>
        AdGearConstruction.Add<IGRectangle, GRectangleAdmob, GRectangleDev>(Domain, Domain.Settings.AdMediaRectangle, rectangle => rectangle.Create(AdBannerPosition.Bottom));
}
