using Varnholt.Core;

namespace Varnholt.Services.Ads;

/// <summary>Marks the medium-rectangle gears.</summary>
public interface IGRectangle : IGear, IAdView
{
}
