using Engine;

namespace Varnholt.Core;

public static class GameObjectLayer
{
    public static void SetLayer(this GameObject go, int layer) => go.Layer = layer;

    /// <summary>The object first, then each child in index order with its own subtree.</summary>
    public static void SetLayerInChildren(this GameObject go, int layer)
    {
        go.Layer = layer;
        for (var i = 0; i < go.Transform.ChildCount; i++)
            go.Transform.GetChild(i).GameObject.SetLayerInChildren(layer);
    }
}
