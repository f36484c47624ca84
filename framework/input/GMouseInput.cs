using System.Numerics;
using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>
/// The mouse as one pointer, made when the mouse first moves and never deleted; the buttons press and
/// release it. Removing the gear cancels it.
/// </summary>
public class GMouseInput : Gear<Senra>
{
    Pointer? mousePointer;
    Vector3 previousPos;

    public void Update()
    {
        var position = Engine.Input.MousePosition;
        if (position != previousPos)
        {
            if (mousePointer is null)
            {
                mousePointer = new Pointer { NewScreenPosition = new Vector2(position.X, position.Y) };
                Domain.Recognizer.CreatedPointer(mousePointer);
            }
            else
            {
                mousePointer.NewScreenPosition = new Vector2(position.X, position.Y);
                Domain.Recognizer.MovedPointer(mousePointer);
            }
        }
        if (mousePointer is null)
            return;
        UpdateButtonState(mousePointer);
        previousPos = position;
    }

    /// <summary>
    /// Press when the first button goes down with none held, release when the last held one lifts: a
    /// second button pressed and lifted meanwhile posts nothing, so presses and releases stay paired.
    /// </summary>
    void UpdateButtonState(Pointer pointer)
    {
        var old = pointer.ButtonState;
        var now = Domain.Gear<GMouseButtonRecognizer>()!.GetState();
        if (old == now)
            return;
        var wasHeld = (old & MouseButtonState.AnyButtonPressed) != 0;
        var isHeld = (now & MouseButtonState.AnyButtonPressed) != 0;
        if (wasHeld && !isHeld)
            Domain.Recognizer.ReleasedPointer(pointer);
        else if (!wasHeld && isHeld)
            Domain.Recognizer.PressedPointer(pointer);
        pointer.ButtonState = now;
    }

    protected override void ExitGear()
    {
        if (mousePointer is null)
            return;
        Domain.Recognizer.CanceledPointer(mousePointer);
        mousePointer = null;
    }
}
