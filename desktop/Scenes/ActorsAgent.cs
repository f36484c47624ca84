/*
 * Builds the walking agent on its domain's path-finding gears. AwakeDomain hands the domain the
 * shared data and the requester, then adds and starts the gear. Each Update turns a click into a
 * pending goal, asks for a path while one is pending, then lets Walk move the transform along
 * whatever path the domain's data holds.
 */
using System.Collections;
using Engine;
using Engine.Pathfinding;
using Varnholt.Core;
using Varnholt.Features;
using Plane = Engine.Plane;

namespace Desktop.Scenes;

/// <summary>
/// The agent: a left click on the floor sets a goal, which it asks a path to (again each frame while the search is
/// refused), then walks the path's waypoints. The goal pad shows where it goes.
/// </summary>
public sealed class ActorsAgent : DomainBehaviour<ActorsAgentDomain>
{
    const float Speed = 4f;
    const float TurnFactor = 10f;

    public Camera? view;
    public Transform? trGoal;
    public PathRequester? requester;
    public PathfindingSharedData sharedData = new();
    Vector3? pendingGoal;

    protected override void AwakeDomain()
    {
        // The data is filled before the gear is added and initialised, so both find the requester
        // in place; it must be assigned before the domain awakes.
        Domain.pathfindingData.sharedData = sharedData;
        Domain.pathfindingData.requester = requester!;
        Domain.AddGear<GPathfinding>();
        Domain.Gear<GPathfinding>()!.Init();
    }

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain()
    {
    }

    protected override void StartDomain()
    {
    }

    protected override void OnDestroyDomain() => Domain.RemoveGear<GPathfinding>();

    protected internal override void Update()
    {
        if (Input.GetMouseButtonDown(0) && view is not null && Floor(view.ScreenPointToRay(Input.MousePosition)) is { } goal)
        {
            // The goal is lifted to the agent's own height, so the search runs level; the pad
            // keeps the floor point.
            pendingGoal = goal with { Y = Transform.Position.Y };
            if (trGoal is not null)
            {
                trGoal.Position = goal;
                trGoal.GameObject.SetActive(true);
            }
        }
        // Only a successful search clears the goal; with any other status it stays and is asked
        // for again next frame.
        if (pendingGoal is { } wanted && Domain.Gear<GSearchPath>()!.Search(Transform.Position, wanted) == StatusCode.Success)
            pendingGoal = null;
        Walk();
    }

    void Walk()
    {
        var data = Domain.pathfindingData;
        var direction = Vector3.Zero;
        if (Domain.Gear<GComputeDirection>()!.Compute(Transform.Position, ref direction) != StatusCode.Success)
            return;
        var last = data.path!.Points[^1];
        var step = Speed * Time.DeltaTime;
        // Within one step of the end the agent is set on the last point, which keeps it from
        // overshooting: at 0.02 s a frame a step is 0.08 units.
        if (data.hasReachedEndOfPath && Vector3.Distance(Transform.Position, last) <= step)
        {
            Transform.Position = last;
            return;
        }
        Transform.Position += direction * step;
        if (direction != Vector3.Zero)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.LookRotation(direction), Mathf.Clamp01(TurnFactor * Time.DeltaTime));
    }

    /// <summary>Where a ray meets the floor's top, at height 0.</summary>
    static Vector3? Floor(Ray ray) =>
        new Plane(Vector3.UnitY, Vector3.Zero).Raycast(ray, out var enter) ? ray.GetPoint(enter) : null;
}
