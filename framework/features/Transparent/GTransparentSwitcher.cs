using Varnholt.Core;

namespace Varnholt.Feature.Transparent;

/// <summary>Swaps the target renderer between the opaque and the transparent material.</summary>
public class GTransparentSwitcher : Gear<ITransparentDstDomain>
{
    public void ToOpaque() => Domain.MrTransparentTarget.SharedMaterial = Domain.MatOpaque;

    public void ToTransparent() => Domain.MrTransparentTarget.SharedMaterial = Domain.MatTransparent;
}
