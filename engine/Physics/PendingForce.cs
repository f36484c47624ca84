namespace Engine.Physics;

/// <summary>A push asked for between fixed steps, applied when the body next steps: a force of a mode, or an explosion.</summary>
internal readonly record struct PendingForce(Vector3 Force, ForceMode Mode, Vector3 ExplosionCentre, float ExplosionRadius, bool IsExplosion);
