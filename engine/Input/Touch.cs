namespace Engine;

/// <summary>One finger in a frame's input snapshot; positions in screen pixels, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition = default);
