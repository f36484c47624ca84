namespace Engine;

/// <summary>One segment of the guide graphics, in world space.</summary>
public readonly record struct GizmoLine(Vector3 Start, Vector3 End, Color Color);
