using System.Numerics;
using Engine;

namespace Varnholt.Features;

/// <summary>Turns the holder about the pivot, around the world's vertical, towards the rotation target.</summary>
public class GRotate : CameraWorkGear
{
    public void Update(float degDeltaRotate)
    {
        if (!TryGetWork(out var work, out var settings))
            return;
        work.degRotateTarget += settings.speedRotate * degDeltaRotate;
        var step = CameraWorkMath.LerpAngle(work.degRotateTarget - work.degRotate, settings.smoothRotate * Time.DeltaTime);
        work.degRotate += step;
        TrSelf.RotateAround(work.posTarget, Vector3.UnitY, step);
    }

    /// <summary>Jumps to the rotation at once, turning by the whole difference, unwrapped.</summary>
    public void Set(float degRotate)
    {
        if (!TryGetWork(out var work, out _))
            return;
        work.degRotateTarget = degRotate;
        var old = work.degRotate;
        work.degRotate = degRotate;
        TrSelf.RotateAround(work.posTarget, Vector3.UnitY, degRotate - old);
    }
}
