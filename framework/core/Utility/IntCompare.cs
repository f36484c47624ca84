namespace Varnholt.Core;

public static class IntCompare
{
    /// <summary>
    /// Testing the lowest bit also works for negatives, where -3 % 2 gives -1.
    /// </summary>
    public static bool IsEven(this int self) => (self & 1) == 0;

    public static bool IsOdd(this int self) => (self & 1) == 1;
}
