namespace Varnholt.Input;

/// <summary>How a batch changed a gesture's finger count against its range.</summary>
public enum NumPointersState
{
    InRange = 0,
    TooFew = 1,
    TooMany = 2,
    CrossMinThreshold = 3,
    CrossMaxThreshold = 4,
    CrossMinMaxThreshold = 5,
}
