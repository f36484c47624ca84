namespace Varnholt.Core;

/// <summary>The reverse of the natural order.</summary>
public class DescComparer<T> : IComparer<T>
{
    public int Compare(T? a, T? b) => Comparer<T>.Default.Compare(b, a);
}
