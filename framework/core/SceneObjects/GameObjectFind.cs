using Engine;

namespace Varnholt.Core;

/// <summary>The engine's tag search among active scene objects, narrowed to an object and what lies under it.</summary>
public static class GameObjectFind
{
    public static GameObject? FindGameObjectWithTagInChildren(this GameObject go, string tag) =>
        Array.Find(GameObject.FindGameObjectsWithTag(tag), found => Lies(found, go));

    public static GameObject[] FindGameObjectsWithTagInChildren(this GameObject go, string tag) =>
        Array.FindAll(GameObject.FindGameObjectsWithTag(tag), found => Lies(found, go));

    static bool Lies(GameObject found, GameObject go) => found.Transform.EqualsInParent(go.Transform);
}
