using System.Diagnostics.CodeAnalysis;
using Engine;
using Varnholt.Core;

namespace Varnholt.Features;

/// <summary>A sub-gear of the camera work: it acts on the current work and settings, and not at all before Init made them.</summary>
public abstract class CameraWorkGear : Gear<ICameraHolder>
{
    protected Transform TrSelf => Domain.CameraHolderData.trSelf;

    protected bool TryGetWork([NotNullWhen(true)] out CameraWorkData? work, [NotNullWhen(true)] out CameraWorkSettings? settings)
    {
        work = Domain.CameraHolderData.cameraWorkData;
        settings = Domain.CameraHolderData.cameraWorkSettings;
        return work is not null && settings is not null;
    }
}
