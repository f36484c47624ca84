using System.Numerics;
using Varnholt.Core;

namespace Varnholt.Feature.Transparent;

/// <summary>The subject whose view from the camera is kept clear.</summary>
public interface ITransparentSrcDomain : IBaseDomain
{
    Vector3 CameraPos { get; }

    Vector3 StartPos { get; }
}
