using System.Numerics;
using Engine;
using Varnholt.Core;

namespace Varnholt.Features;

/// <summary>
/// The orbit camera: follows, zooms, lifts and rotates the holder round the current work's target. The host calls
/// <see cref="Init"/> once, then <see cref="Update"/> once a frame; before Init every operation does nothing.
/// </summary>
public class GCameraWork : Gear<ICameraHolder>
{
    CameraHolderData Data => Domain.CameraHolderData;

    protected override void EnterGear()
    {
        Domain.AddGear<GFollow>();
        Domain.AddGear<GZoom>();
        Domain.AddGear<GLift>();
        Domain.AddGear<GRotate>();
    }

    protected override void ExitGear()
    {
        Domain.RemoveGear<GFollow>();
        Domain.RemoveGear<GZoom>();
        Domain.RemoveGear<GLift>();
        Domain.RemoveGear<GRotate>();
    }

    public void Init(Transform trTargetDefault, CameraWorkSettings cameraWorkSettingsDefault)
    {
        var data = Data;
        data.cameraWorkSettingsDefault = cameraWorkSettingsDefault;
        var work = new CameraWorkData { trTarget = trTargetDefault, posTarget = trTargetDefault.Position };
        data.cameraWorkDataDefault = work;
        ReturnToDefault();
        work.degRotateTarget = work.degRotate;
        work.degLiftTarget = work.degLift;
        work.distanceZoomTarget = work.distanceZoom;
    }

    /// <summary>The default work and settings become current again, with the targets they last held.</summary>
    public void ReturnToDefault()
    {
        var data = Data;
        if (data.cameraWorkDataDefault is null)
            return;
        data.cameraWorkSettings = data.cameraWorkSettingsDefault;
        data.cameraWorkData = data.cameraWorkDataDefault;
        Measure(data.cameraWorkData);
    }

    /// <summary>Switches to a new work round <paramref name="trTarget"/>; the targets are taken unclamped.</summary>
    public void Change(CameraWorkSettings cameraWorkSettings, Transform trTarget, float degRotateTarget, float degLiftTarget, float distanceZoomTarget)
    {
        var data = Data;
        if (data.cameraWorkDataDefault is null)
            return;
        data.cameraWorkSettings = cameraWorkSettings;
        var work = new CameraWorkData { trTarget = trTarget, posTarget = trTarget.Position };
        data.cameraWorkData = work;
        Measure(work);
        work.degRotateTarget = degRotateTarget;
        work.degLiftTarget = degLiftTarget;
        work.distanceZoomTarget = distanceZoomTarget;
    }

    public void Set(float degRotate, float degLift, float distanceZoom)
    {
        if (Data.cameraWorkDataDefault is null)
            return;
        Domain.Gear<GLift>()!.Set(degLift);
        Domain.Gear<GRotate>()!.Set(degRotate);
        Domain.Gear<GZoom>()!.Set(distanceZoom);
    }

    public void Update(float degDeltaRotate, float degDeltaLift, float distanceDeltaZoom)
    {
        if (Data.cameraWorkDataDefault is null)
            return;
        Domain.Gear<GFollow>()!.Update();
        Domain.Gear<GZoom>()!.Update(distanceDeltaZoom);
        Domain.Gear<GLift>()!.Update(degDeltaLift);
        Domain.Gear<GRotate>()!.Update(degDeltaRotate);
    }

    /// <summary>Turns the holder to the work's target and reads the current angles and distance back from it.</summary>
    void Measure(CameraWorkData work)
    {
        var trSelf = Data.trSelf;
        trSelf.LookAt(work.trTarget, Vector3.UnitY);
        var euler = trSelf.EulerAngles;
        work.degRotate = euler.Y;
        work.degLift = euler.X;
        work.distanceZoom = Vector3.Distance(work.trTarget.Position, trSelf.Position);
    }
}
