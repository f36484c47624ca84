/*
 * Checks the Transform hierarchy and its conversions between local and world space: Euler angle
 * order, reparenting, sibling order and lookup by path. Expected vectors are worked out by hand
 * and compared through Near, which allows for rounding. The objects are created without a host, so
 * the world is reset after each test.
 */
namespace Engine.Tests.Objects;

public class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case and disposes it afterwards, so no objects leak
    /// into the next one.
    /// </summary>
    public void Dispose() => World.Reset();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row gives the angles, a vector and where it must land. For (90, 90, 0) the x turn
    /// leaves +x alone and the y turn then takes it to -z; in the reverse order it would end at +y.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void Euler_angles_turn_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez) =>
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Quaternion.Euler(x, y, z)));

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(90f, 45f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void Euler_angles_read_back_give_the_same_rotation(float x, float y, float z)
    {
        var go = new GameObject();
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // Compares rotations, not angles, because different Euler triples can describe the same
        // rotation, notably at a pitch of 90.
        var back = Quaternion.Euler(go.Transform.LocalEulerAngles);

        Assert.True(Quaternion.Angle(back, go.Transform.LocalRotation) < 0.01f);
    }

    /// <summary>
    /// In the second row local (-1, 0, 0) is scaled to (-2, 0, 0), the yaw of 90 turns that to (0,
    /// 0, 2), and the parent's position makes it (1, 0, 2).
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 0f, 0f)]
    [InlineData(false, 1f, 0f, 2f)]
    public void Reparenting_keeps_world_or_local_placement(bool worldPositionStays, float wx, float wy, float wz)
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(5f, 0f, 0f);

        child.SetParent(parent, worldPositionStays);
        if (!worldPositionStays)
            child.LocalPosition = new Vector3(-1f, 0f, 0f);

        Near(new Vector3(wx, wy, wz), child.Position);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
        // Keeping world placement leaves the child facing +z; otherwise it takes on the parent's
        // yaw and faces +x.
        Near(worldPositionStays ? Vector3.UnitZ : Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void Reparenting_under_a_descendant_is_refused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);

        // Allowing this would close a loop in which each is the other's ancestor.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Children_keep_sibling_order_and_find_walks_paths()
    {
        var root = new GameObject("root").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var name in names)
            new GameObject(name).Transform.SetParent(root, false);
        new GameObject("deep").Transform.SetParent(root.GetChild(1), false);

        // Moving c to the front gives c, a, b, so index 1 is now a. The index 99 is past the end
        // and puts a last, giving c, b, a.
        root.GetChild(2).SetAsFirstSibling();
        root.GetChild(1).SetSiblingIndex(99);

        Assert.Equal(["c", "b", "a"], Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        Assert.Equal(1, root.Find("b")!.GetSiblingIndex());
        Assert.Equal("deep", root.Find("b/deep")!.Name);
        // "deep" sits below b, so a path through a must not find it.
        Assert.Null(root.Find("a/deep"));
    }
}
