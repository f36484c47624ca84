namespace Engine;

/// <summary>A line drawn for the developer's view: it lasts through the frame it is drawn in, then until <see cref="Until"/> (unscaled seconds).</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, int Frame, float Until);
