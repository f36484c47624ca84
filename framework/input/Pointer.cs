using System.Numerics;

namespace Varnholt.Input;

/// <summary>
/// One finger, or the mouse, from the moment it touches until it leaves. Shared by reference with the
/// recognizer, the gestures and their subscribers; never reused.
/// </summary>
public class Pointer
{
    Vector2 screenPosition;

    public Vector2 PreviousScreenPosition { get; private set; }

    /// <summary>The latest position posted by the source; it becomes current at the next position shift.</summary>
    public Vector2 NewScreenPosition;

    public MouseButtonState ButtonState { get; set; }

    public int Id { get; private set; }

    /// <summary>Reads the position of the current frame; a write takes effect at the next frame.</summary>
    public Vector2 ScreenPosition
    {
        get => screenPosition;
        set => NewScreenPosition = value;
    }

    public virtual void Init(int id)
    {
        Id = id;
        screenPosition = NewScreenPosition;
        PreviousScreenPosition = NewScreenPosition;
    }

    public virtual void UpdatePosition()
    {
        PreviousScreenPosition = screenPosition;
        screenPosition = NewScreenPosition;
    }
}
