namespace Varnholt.Input;

/// <summary>Pressed: held during this frame; Down: went down this frame; Up: went up this frame.</summary>
[Flags]
public enum MouseButtonState : ulong
{
    Nothing = 0,
    FirstButtonPressed = 0x1,
    SecondButtonPressed = 0x2,
    ThirdButtonPressed = 0x4,
    FourthButtonPressed = 0x8,
    FifthButtonPressed = 0x10,
    AnyButtonPressed = 0x1f,
    FirstButtonDown = 0x800,
    FirstButtonUp = 0x1000,
    SecondButtonDown = 0x2000,
    SecondButtonUp = 0x4000,
    ThirdButtonDown = 0x8000,
    ThirdButtonUp = 0x10000,
    FourthButtonDown = 0x20000,
    FourthButtonUp = 0x40000,
    FifthButtonDown = 0x80000,
    FifthButtonUp = 0x100000,
    AnyButtonDown = 0xaa800,
    AnyButtonUp = 0x155000,
}
