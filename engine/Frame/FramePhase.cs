namespace Engine;

/// <summary>Where the engine is: outside a frame, or in one of the frame's phases.</summary>
public enum FramePhase
{
    Outside,
    Begin,
    FirstFrame,
    Physics,
    Update,
    Routines,
    AfterFrame,
    Drawing,
    End,
}
