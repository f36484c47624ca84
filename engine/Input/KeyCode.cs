/*
 * Numbers the keys so that each value is an index into the table InputFeed sizes from the highest
 * one.
 */
namespace Engine;

/// <summary>Keyboard keys the engine reports. Printable keys carry their ASCII code.</summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    Digit0 = 48, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A = 65, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    /// <summary>
    /// Counts on from 127: UpArrow is 128, RightCommand 153, giving 154 entries.
    /// </summary>
    UpArrow, DownArrow, RightArrow, LeftArrow,
    Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftCommand, RightCommand,
}
