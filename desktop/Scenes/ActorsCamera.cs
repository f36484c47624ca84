using Engine;
using Varnholt.Core;
using Varnholt.Features;

namespace Desktop.Scenes;

/// <summary>The actor scenes' camera: orbits the subject; a right-button drag turns and lifts it, the wheel zooms.</summary>
public sealed class ActorsCamera : ActorsHost<ActorsCameraDomain>
{
    // Gear units per pixel of drag and per notch of the wheel; the settings' speeds scale them to degrees and units.
    const float DragToDelta = 0.02f;
    const float WheelToDelta = 0.1f;

    public Transform? trSubject;
    public CameraWorkSettings settings = new();
    Vector3 lastMouse;

    protected override void AwakeDomain()
    {
        Domain.cameraHolderData.trSelf = Transform;
        Domain.AddGear<GCameraWork>();
    }

    protected override void StartDomain()
    {
        if (trSubject is not null)
            Domain.Gear<GCameraWork>()!.Init(trSubject, settings);
    }

    protected override void OnDestroyDomain() => Domain.RemoveGear<GCameraWork>();

    protected internal override void Update()
    {
        var mouse = Input.MousePosition;
        var drag = Input.GetMouseButton(1) && !Input.GetMouseButtonDown(1) ? mouse - lastMouse : Vector3.Zero;
        lastMouse = mouse;
        // A positive lift delta lowers the gear's target: dragging up brings the camera down towards the level.
        Domain.Gear<GCameraWork>()!.Update(drag.X * DragToDelta, drag.Y * DragToDelta, -Input.MouseScrollDelta.Y * WheelToDelta);
    }
}
