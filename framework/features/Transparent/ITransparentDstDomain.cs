using Engine;
using Varnholt.Core;

namespace Varnholt.Feature.Transparent;

/// <summary>An object that turns see-through while it stands between the subject and the camera.</summary>
public interface ITransparentDstDomain : IBaseDomain
{
    MeshRenderer MrTransparentTarget { get; }

    Material MatOpaque { get; }

    Material MatTransparent { get; }
}
