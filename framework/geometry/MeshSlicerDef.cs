using Engine;

namespace Varnholt.Geometry;

public static class MeshSlicerDef
{
    /// <summary>
    /// The component of a copied hierarchy that corresponds to <paramref name="c"/> of the source hierarchy: found by
    /// the sibling positions from <paramref name="original"/> down to c's object, then by c's position among the
    /// components of type T there. Destruction is deferred, so components destroyed this frame still hold their place.
    /// </summary>
    public static T DuplicateSameComponent<T>(T c, GameObject original, GameObject duplicate) where T : Component
    {
        var path = new Stack<int>();
        for (var t = c.Transform; t != original.Transform; t = t.Parent)
        {
            if (t.Parent is null)
                throw new ArgumentException($"'{c.Name}' is not part of '{original.Name}'.", nameof(c));
            path.Push(t.GetSiblingIndex());
        }
        var reached = duplicate.Transform;
        while (path.Count > 0)
            reached = reached.GetChild(path.Pop());
        var k = Array.IndexOf(c.GetComponents<T>(), c);
        return reached.GameObject.GetComponents<T>()[k];
    }
}
