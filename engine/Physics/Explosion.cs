namespace Engine.Physics;

/// <summary>The push an explosion gives one body: its direction, its strength and the point it acts at.</summary>
internal static class Explosion
{
    /// <summary>The force and where it acts; none beyond the radius.</summary>
    public static (Vector3 Force, Vector3 At)? Push(BodyEntry entry, float force, Vector3 centre, float radius)
    {
        var centreOfMass = entry.Body.Position.ToNumerics();
        var bounds = ColliderBounds(entry) ?? new Bounds(centreOfMass, Vector3.Zero);
        var closest = bounds.ClosestPoint(centre);
        var distance = Vector3.Distance(closest, centre);
        if (radius > 0f && distance > radius)
            return null;
        var magnitude = radius > 0f ? force * (1f - distance / radius) : force;
        var direction = (bounds.Contains(centre) ? centreOfMass - centre : closest - centre).Normalized;
        if (direction == Vector3.Zero)
            direction = Vector3.UnitY;
        return (direction * magnitude, closest);
    }

    static Bounds? ColliderBounds(BodyEntry entry)
    {
        Bounds? union = null;
        foreach (var member in entry.Members)
        {
            var bounds = member.Collider.Bounds;
            if (union is { } sofar)
            {
                sofar.Encapsulate(bounds);
                union = sofar;
            }
            else
            {
                union = bounds;
            }
        }
        return union;
    }
}
