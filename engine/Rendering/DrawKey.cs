namespace Engine;

/// <summary>Where a renderer falls in a camera's drawing order, worked out once per renderer per frame.</summary>
internal readonly record struct DrawKey(int Layer, int Order, float Depth, long Creation, Renderer Renderer)
{
    /// <summary>Back to front: sorting layer, then sorting order, then the farther first, then creation order.</summary>
    public static readonly Comparison<DrawKey> BackToFront = static (a, b) =>
    {
        var byLayer = a.Layer.CompareTo(b.Layer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
            return byOrder;
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Creation.CompareTo(b.Creation);
    };
}
