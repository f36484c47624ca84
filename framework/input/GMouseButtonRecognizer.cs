/*
 * Polls the engine's mouse buttons and packs held, went-down and went-up into one flag value,
 * which GMouseInput compares with the previous one to find presses and releases. The three tables
 * run in parallel: the same index means the same button in each, so their order must stay in step.
 */
using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>Reads the engine's mouse buttons 0 to 2 as button flags.</summary>
public class GMouseButtonRecognizer : Gear<Senra>
{
    /// <summary>
    /// GetState fills only the first three table entries, while the string form covers all five.
    /// </summary>
    const int ButtonCount = 3;

    static readonly MouseButtonState[] Pressed =
        [MouseButtonState.FirstButtonPressed, MouseButtonState.SecondButtonPressed, MouseButtonState.ThirdButtonPressed,
         MouseButtonState.FourthButtonPressed, MouseButtonState.FifthButtonPressed];

    static readonly MouseButtonState[] Down =
        [MouseButtonState.FirstButtonDown, MouseButtonState.SecondButtonDown, MouseButtonState.ThirdButtonDown,
         MouseButtonState.FourthButtonDown, MouseButtonState.FifthButtonDown];

    static readonly MouseButtonState[] Up =
        [MouseButtonState.FirstButtonUp, MouseButtonState.SecondButtonUp, MouseButtonState.ThirdButtonUp,
         MouseButtonState.FourthButtonUp, MouseButtonState.FifthButtonUp];

    public MouseButtonState GetState()
    {
        var state = MouseButtonState.Nothing;
        for (var button = 0; button < ButtonCount; button++)
        {
            // The three tests are independent, so flags combine: the second button in the frame it
            // goes down, and held, gives 0x2 | 0x2000 = 0x2002.
            if (Engine.Input.GetMouseButton(button))
                state |= Pressed[button];
            if (Engine.Input.GetMouseButtonDown(button))
                state |= Down[button];
            if (Engine.Input.GetMouseButtonUp(button))
                state |= Up[button];
        }
        return state;
    }

    /// <summary>One character per button, first to fifth: "_" went down, "^" went up, its digit held, "-" otherwise.</summary>
    public static string MouseButtonStateToString(MouseButtonState state) =>
        string.Create(Pressed.Length, state, static (chars, s) =>
        {
            // Down is tested before Pressed because a button going down is normally held too. A
            // third button that is merely held gives "--3--".
            for (var i = 0; i < chars.Length; i++)
                chars[i] = s.HasFlag(Down[i]) ? '_'
                    : s.HasFlag(Up[i]) ? '^'
                    : s.HasFlag(Pressed[i]) ? (char)('1' + i)
                    : '-';
        });
}
