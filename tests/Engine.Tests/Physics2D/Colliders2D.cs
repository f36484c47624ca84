using Engine.Physics2D;

namespace Engine.Tests.Physics2DQueries;

internal static class Colliders2D
{
    /// <summary>A collider of its own object at <paramref name="position"/>, set up by <paramref name="set"/>.</summary>
    public static T Make<T>(string name, Vector3 position, Action<T>? set = null)
        where T : Collider2D
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var collider = go.AddComponent<T>();
        set?.Invoke(collider);
        return collider;
    }
}
