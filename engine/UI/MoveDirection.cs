namespace Engine.UI;

/// <summary>The direction of a keyboard or controller move.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
