namespace Engine.Characters;

/// <summary>A capsule in the world: its centre, its rotation (the axis runs along the rotated y), and its size.</summary>
internal readonly record struct CapsulePose(Vector3 Centre, Quaternion Rotation, float Radius, float HalfLength);
