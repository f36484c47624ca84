using Engine;

namespace Varnholt.Features;

/// <summary>Tilts the holder about the pivot, around its own right axis, towards the lift target.</summary>
public class GLift : CameraWorkGear
{
    public void Validate()
    {
        if (!TryGetWork(out var work, out var settings))
            return;
        if (work.degLiftTarget > settings.degLiftMax)
            work.degLiftTarget = settings.degLiftMax;
        if (work.degLiftTarget < settings.degLiftMin)
            work.degLiftTarget = settings.degLiftMin;
    }

    /// <summary>A positive delta lowers the target.</summary>
    public void Update(float degDeltaLift)
    {
        if (!TryGetWork(out var work, out var settings))
            return;
        work.degLiftTarget -= settings.speedLift * degDeltaLift;
        Validate();
        var step = CameraWorkMath.LerpAngle(work.degLiftTarget - work.degLift, settings.smoothLift * Time.DeltaTime);
        work.degLift += step;
        TrSelf.RotateAround(work.posTarget, TrSelf.Right, step);
    }

    /// <summary>Jumps to the clamped lift at once, turning by the whole difference, unwrapped.</summary>
    public void Set(float degLift)
    {
        if (!TryGetWork(out var work, out _))
            return;
        work.degLiftTarget = degLift;
        Validate();
        var old = work.degLift;
        work.degLift = work.degLiftTarget;
        TrSelf.RotateAround(work.posTarget, TrSelf.Right, work.degLiftTarget - old);
    }
}
