using Engine.Physics;
using Engine.Serialization;

namespace Engine.Characters;

/// <summary>
/// A kinematic capsule moved by sweeps on the 3D world (uses Physics). Each fixed step it pushes out of overlaps,
/// sweeps along its velocity and slides along what it meets, climbs steps up to <see cref="MaxStepHeight"/>, probes
/// the ground (snapping down to it within <see cref="GroundSnapDistance"/> while it stood on stable ground), and then
/// asks its controller for rotation and velocity, in the order <see cref="ICharacterController"/> lists. The pivot
/// is the bottom of the capsule. Between steps the transform is interpolated unless that is switched off.
/// </summary>
public sealed class KinematicMotor : Behaviour, ICharacterMotor
{
    /// <summary>Gap kept between the capsule and what it touches, so sweeps never start inside it.</summary>
    const float Skin = 0.01f;
    const int SlideIterations = 4;
    const int DepenetrationIterations = 3;
    const float LedgeProbeReach = 0.05f;

    [SerializeField] float radius = 0.5f;
    [SerializeField] float height = 2f;
    [SerializeField] float yOffset = 1f;
    [SerializeField] float maxStableSlopeAngle = 45f;
    [SerializeField] float maxStepHeight = 0.3f;
    [SerializeField] float groundSnapDistance = 0.2f;
    [SerializeField] int collidableLayers = Physics.Physics.DefaultRaycastLayers;
    [SerializeField] bool interpolate = true;

    ICharacterController? controller;
    Vector3 transientPosition;
    Quaternion transientRotation = Quaternion.Identity;
    Vector3 previousPosition;
    Quaternion previousRotation = Quaternion.Identity;
    float ungroundSeconds;
    float sinceStep;
    bool placed;
    readonly Func<Collider, bool> accepts;
    readonly Action<Collider> resolved;

    public KinematicMotor()
    {
        accepts = Accepts;
        resolved = collider => controller?.OverlapResolved(collider);
    }

    /// <summary>Steepest ground, in degrees from up, that counts as stable.</summary>
    public float MaxStableSlopeAngle { get => maxStableSlopeAngle; set => maxStableSlopeAngle = value; }

    public float MaxStepHeight { get => maxStepHeight; set => maxStepHeight = value; }

    public float GroundSnapDistance { get => groundSnapDistance; set => groundSnapDistance = value; }

    public bool Interpolate { get => interpolate; set => interpolate = value; }

    /// <summary>The velocity the last controller step asked for, used by the next move.</summary>
    public Vector3 Velocity { get; set; }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, TransientRotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, TransientRotation);

    public Vector3 TransientPosition
    {
        get { EnsurePlaced(); return transientPosition; }
        set { EnsurePlaced(); transientPosition = value; }
    }

    public Quaternion TransientRotation
    {
        get { EnsurePlaced(); return transientRotation; }
    }

    public float CapsuleRadius => radius;

    public float CapsuleHeight => height;

    public int CollidableLayers { get => collidableLayers; set => collidableLayers = value; }

    public GroundReport Ground { get; private set; }

    public bool WasStableOnGround { get; private set; }

    public void SetController(ICharacterController? value) => controller = value;

    public void SetCapsuleDimensions(float capsuleRadius, float capsuleHeight, float capsuleYOffset) =>
        (radius, height, yOffset) = (capsuleRadius, MathF.Max(capsuleHeight, 2f * capsuleRadius), capsuleYOffset);

    public int Overlap(Vector3 position, Quaternion rotation, Collider[] results, int layers, QueryTriggerInteraction triggers, float inflation = 0f)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var centre = position + up * yOffset;
        var half = HalfLength * up;
        var found = Physics.Physics.OverlapCapsuleNonAlloc(centre - half, centre + half, radius + inflation, results, layers, triggers);
        var kept = 0;
        for (var i = 0; i < found; i++)
            if (Accepts(results[i]))
                results[kept++] = results[i];
        return kept;
    }

    public void ForceUnground(float seconds = 0.1f) => ungroundSeconds = MathF.Max(ungroundSeconds, seconds);

    public Vector3 TangentDirection(Vector3 direction, Vector3 normal)
    {
        var across = Vector3.Cross(direction, Up);
        var tangent = Vector3.Cross(normal, across).Normalized;
        return tangent == Vector3.Zero ? Vector3.ProjectOnPlane(direction, normal).Normalized : tangent;
    }

    public void SetPosition(Vector3 position, bool bypassInterpolation = true)
    {
        TransientPosition = position;
        if (bypassInterpolation)
        {
            previousPosition = position;
            Transform.Position = position;
        }
    }

    public void SetRotation(Quaternion rotation, bool bypassInterpolation = true)
    {
        EnsurePlaced();
        transientRotation = rotation;
        if (bypassInterpolation)
        {
            previousRotation = rotation;
            Transform.Rotation = rotation;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation, bool bypassInterpolation = true)
    {
        SetPosition(position, bypassInterpolation);
        SetRotation(rotation, bypassInterpolation);
    }

    /// <summary>One motor step of <paramref name="deltaTime"/> seconds; the fixed step calls it.</summary>
    public void Simulate(float deltaTime)
    {
        EnsurePlaced();
        previousPosition = transientPosition;
        previousRotation = transientRotation;
        WasStableOnGround = Ground.IsStableOnGround;
        controller?.StepStarting(deltaTime);
        Depenetrate();
        Move(Velocity * deltaTime);
        ProbeGround(deltaTime);
        controller?.GroundProbed(deltaTime);
        var rotation = transientRotation;
        controller?.StepRotation(ref rotation, deltaTime);
        transientRotation = rotation;
        var velocity = Velocity;
        controller?.StepVelocity(ref velocity, deltaTime);
        Velocity = velocity;
        controller?.StepEnded(deltaTime);
        sinceStep = 0f;
        if (!interpolate)
            Transform.SetPositionAndRotation(transientPosition, transientRotation);
    }

    protected internal override void FixedUpdate() => Simulate(Time.FixedDeltaTime);

    protected internal override void Update()
    {
        if (!interpolate)
            return;
        sinceStep += Time.DeltaTime;
        var t = Mathf.Clamp01(sinceStep / Time.FixedDeltaTime);
        Transform.SetPositionAndRotation(Vector3.Lerp(previousPosition, transientPosition, t), Quaternion.Slerp(previousRotation, transientRotation, t));
    }

    float HalfLength => MathF.Max(0f, height * 0.5f - radius);

    CapsulePose PoseAt(Vector3 position) => new(position + Up * yOffset, transientRotation, radius, HalfLength);

    /// <summary>The transform's pose is the motor's until it first steps or is placed.</summary>
    void EnsurePlaced()
    {
        if (placed)
            return;
        placed = true;
        transientPosition = previousPosition = Transform.Position;
        transientRotation = previousRotation = Transform.Rotation;
    }

    bool Accepts(Collider collider) => collider.GameObject != GameObject && (controller?.CanCollideWith(collider) ?? true);

    void Depenetrate()
    {
        for (var i = 0; i < DepenetrationIterations; i++)
        {
            var pose = PoseAt(transientPosition);
            var centre = CapsuleSweeps.Depenetrate(pose, collidableLayers, accepts, resolved);
            if (Vector3.DistanceSquared(centre, pose.Centre) < 1e-10f)
                return;
            transientPosition += centre - pose.Centre;
        }
    }

    void Move(Vector3 motion)
    {
        var grounded = Ground.IsStableOnGround && ungroundSeconds <= 0f;
        for (var i = 0; i < SlideIterations && motion.LengthSquared() > 1e-12f; i++)
        {
            var length = motion.Length();
            var direction = motion / length;
            if (!CapsuleSweeps.Sweep(PoseAt(transientPosition), direction, length + Skin, collidableLayers, accepts, out var hit))
            {
                transientPosition += motion;
                return;
            }
            var travel = MathF.Max(0f, hit.Distance - Skin);
            transientPosition += direction * travel;
            motion = direction * (length - travel);
            var stability = Judge(hit.Collider!, hit.Normal, hit.Point);
            controller?.MoveBlocked(hit.Collider!, hit.Normal, hit.Point, ref stability);
            if (!stability.IsStable && grounded && TryStepUp(hit.Point, ref motion))
                continue;
            var normal = hit.Normal;
            // On the ground, what is too steep to stand on is a wall: no climbing it by sliding.
            if (grounded && !stability.IsStable)
            {
                var flat = Vector3.ProjectOnPlane(normal, Up).Normalized;
                if (flat != Vector3.Zero)
                    normal = flat;
            }
            motion = Vector3.ProjectOnPlane(motion, normal);
            if (Vector3.Dot(Velocity, normal) < 0f)
                Velocity = Vector3.ProjectOnPlane(Velocity, normal);
        }
    }

    /// <summary>Lifts the capsule onto a step it ran into, when the step is low enough and stable on top.</summary>
    bool TryStepUp(Vector3 hitPoint, ref Vector3 motion)
    {
        var up = Up;
        var stepHeight = Vector3.Dot(hitPoint - transientPosition, up);
        if (stepHeight <= 0f || stepHeight > maxStepHeight)
            return false;
        var forward = Vector3.ProjectOnPlane(motion, up);
        var ahead = Vector3.ProjectOnPlane(hitPoint - transientPosition, up).Normalized;
        if (ahead == Vector3.Zero)
            return false;
        // Far enough to bring the bottom of the capsule over the edge.
        var reach = MathF.Max(forward.Length(), radius * 0.5f);
        var lift = maxStepHeight + Skin;
        var raised = transientPosition;
        if (CapsuleSweeps.Sweep(PoseAt(raised), up, lift, collidableLayers, accepts, out var ceiling))
            lift = MathF.Max(0f, ceiling.Distance - Skin);
        raised += up * lift;
        var along = forward.LengthSquared() > 1e-12f ? forward.Normalized : ahead;
        if (CapsuleSweeps.Sweep(PoseAt(raised), along, reach + Skin, collidableLayers, accepts, out _))
            return false;
        raised += along * reach;
        if (!CapsuleSweeps.Sweep(PoseAt(raised), -up, lift + Skin, collidableLayers, accepts, out var top))
            return false;
        var stability = Judge(top.Collider!, top.Normal, top.Point);
        if (!stability.IsStable)
            return false;
        transientPosition = raised - up * MathF.Max(0f, top.Distance - Skin);
        motion = Vector3.ProjectOnPlane(motion, up) - along * MathF.Min(reach, forward.Length());
        if (Vector3.Dot(motion, along) < 0f)
            motion = Vector3.Zero;
        return true;
    }

    void ProbeGround(float deltaTime)
    {
        if (ungroundSeconds > 0f)
        {
            ungroundSeconds -= deltaTime;
            Ground = default;
            return;
        }
        var up = Up;
        var reach = (WasStableOnGround ? groundSnapDistance : 0f) + 2f * Skin;
        var start = transientPosition + up * Skin;
        if (!CapsuleSweeps.Sweep(PoseAt(start), -up, reach, collidableLayers, accepts, out var hit))
        {
            Ground = default;
            return;
        }
        var stability = Judge(hit.Collider!, hit.Normal, hit.Point);
        controller?.GroundTouched(hit.Collider!, hit.Normal, hit.Point, ref stability);
        var report = new GroundReport
        {
            FoundAnyGround = true,
            IsStableOnGround = stability.IsStable,
            GroundNormal = stability.IsOnLedge && stability.IsStable ? stability.InnerNormal : hit.Normal,
            InnerGroundNormal = stability.IsOnLedge ? stability.InnerNormal : hit.Normal,
            OuterGroundNormal = stability.IsOnLedge ? stability.OuterNormal : hit.Normal,
            GroundPoint = hit.Point,
            GroundCollider = hit.Collider,
            SnappingPrevented = stability.IsOnLedge,
        };
        var drop = hit.Distance - Skin;
        if (report.IsStableOnGround && !report.SnappingPrevented && drop > 0f)
            transientPosition = start - up * drop;
        Ground = report;
    }

    /// <summary>
    /// Whether the character may stand on a hit. A hit on an edge tilts its normal; the faces on both sides of it are
    /// read by short rays down, and the character stands on the edge when the face on the side of its axis is stable.
    /// </summary>
    HitStability Judge(Collider collider, Vector3 normal, Vector3 point)
    {
        var up = Up;
        var stability = new HitStability { IsStable = IsStableNormal(normal) };
        // Right under the axis the offset of the hit says nothing; the way the character moves does.
        var offset = Vector3.ProjectOnPlane(point - transientPosition, up);
        var outward = offset.Length() > LedgeProbeReach * radius ? offset.Normalized : Vector3.ProjectOnPlane(Velocity, up).Normalized;
        if (outward != Vector3.Zero)
        {
            var inner = FaceBelow(point - outward * LedgeProbeReach, up);
            var outer = FaceBelow(point + outward * LedgeProbeReach, up);
            if (inner is { } innerNormal && (outer is not { } outerNormal || Vector3.Dot(outerNormal, innerNormal) < 0.9999f))
            {
                stability.IsOnLedge = true;
                stability.InnerNormal = innerNormal;
                stability.OuterNormal = outer ?? normal;
                stability.IsStable = IsStableNormal(innerNormal);
            }
        }
        controller?.JudgeStability(collider, normal, point, transientPosition, transientRotation, ref stability);
        return stability;
    }

    Vector3? FaceBelow(Vector3 point, Vector3 up) =>
        Physics.Physics.Raycast(point + up * LedgeProbeReach, -up, out var hit, 2f * LedgeProbeReach, collidableLayers, QueryTriggerInteraction.Ignore)
        && Accepts(hit.Collider!)
            ? hit.Normal
            : null;

    bool IsStableNormal(Vector3 normal) => Vector3.Angle(Up, normal) <= maxStableSlopeAngle;
}
