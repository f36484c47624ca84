using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

/// <summary>A domain that can be shattered: it holds the state of its shatter.</summary>
public interface IFracture : IBaseDomain
{
    FractureData FractureData { get; }
}
