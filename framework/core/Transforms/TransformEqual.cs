using Engine;

namespace Varnholt.Core;

public static class TransformEqual
{
    /// <summary>True when <paramref name="trTarget"/> is <paramref name="tr"/> itself or one of its ancestors.</summary>
    public static bool EqualsInParent(this Transform? tr, Transform? trTarget)
    {
        for (var t = tr; t is not null; t = t.Parent)
            if (t == trTarget)
                return true;
        return false;
    }
}
