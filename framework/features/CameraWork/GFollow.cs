using Engine;

namespace Varnholt.Features;

/// <summary>Moves the pivot and the holder together towards the target's position.</summary>
public class GFollow : CameraWorkGear
{
    public void Update()
    {
        if (!TryGetWork(out var work, out var settings))
            return;
        var delta = (work.trTarget.Position - work.posTarget) * Mathf.Clamp01(Time.DeltaTime * settings.smoothFollow);
        work.posTarget += delta;
        TrSelf.Position += delta;
    }
}
