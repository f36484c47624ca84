namespace Varnholt.Input;

/// <summary>The phase a gesture event carries.</summary>
public enum GestureState
{
    Instant = 0,
    Begin = 1,
    Ongoing = 2,
    End = 3,
}
