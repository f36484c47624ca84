/*
 * Checks the Transform extension methods that set or add to single axes of position, rotation and
 * scale, and a few queries on direction, height and ancestry. Theory rows hold only names and
 * numbers: Operations turns a name into a call, Read turns a name into the property to inspect,
 * and Near compares with a small tolerance. Roots are tested first, where world and local space
 * coincide, then children under a moved or turned parent, where the two spaces differ and a setter
 * that mixes them would show. Every test keeps a TestHost open while it works with its objects.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Transforms;

public class TransformHelperTests
{
    /// <summary>
    /// Attribute arguments cannot hold delegates, so rows refer to these entries by key. All
    /// entries share one signature and discard the axes they don't use. A suffix in brackets picks
    /// another overload of the same method; the (xy) and (xz) entries pass the whole vector, so
    /// that the row can show the surplus axis being ignored. A key used in a row but absent here
    /// throws KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, Action<Transform, float, float, float>> Operations = new()
    {
        ["SetPosition"] = (t, x, y, z) => t.SetPosition(x, y, z),
        ["SetPosition(xyz)"] = (t, x, y, z) => t.SetPosition(new Vector3(x, y, z)),
        ["SetPositionX"] = (t, x, _, _) => t.SetPositionX(x),
        ["SetPositionY"] = (t, _, y, _) => t.SetPositionY(y),
        ["SetPositionZ"] = (t, _, _, z) => t.SetPositionZ(z),
        ["SetPositionXY"] = (t, x, y, _) => t.SetPositionXY(x, y),
        ["SetPositionXY(xy)"] = (t, x, y, z) => t.SetPositionXY(new Vector3(x, y, z)),
        ["SetPositionXZ"] = (t, x, _, z) => t.SetPositionXZ(x, z),
        ["SetPositionXZ(xz)"] = (t, x, y, z) => t.SetPositionXZ(new Vector3(x, y, z)),
        ["AddPosition"] = (t, x, y, z) => t.AddPosition(x, y, z),
        ["AddPositionX"] = (t, x, _, _) => t.AddPositionX(x),
        ["AddPositionY"] = (t, _, y, _) => t.AddPositionY(y),
        ["AddPositionZ"] = (t, _, _, z) => t.AddPositionZ(z),
        ["SetLocalPosition"] = (t, x, y, z) => t.SetLocalPosition(x, y, z),
        ["SetLocalPositionX"] = (t, x, _, _) => t.SetLocalPositionX(x),
        ["SetLocalPositionY"] = (t, _, y, _) => t.SetLocalPositionY(y),
        ["SetLocalPositionZ"] = (t, _, _, z) => t.SetLocalPositionZ(z),
        ["AddLocalPosition"] = (t, x, y, z) => t.AddLocalPosition(x, y, z),
        ["AddLocalPositionX"] = (t, x, _, _) => t.AddLocalPositionX(x),
        ["AddLocalPositionY"] = (t, _, y, _) => t.AddLocalPositionY(y),
        ["AddLocalPositionZ"] = (t, _, _, z) => t.AddLocalPositionZ(z),
        ["SetEulerAngles"] = (t, x, y, z) => t.SetEulerAngles(x, y, z),
        ["SetEulerAnglesX"] = (t, x, _, _) => t.SetEulerAnglesX(x),
        ["SetEulerAnglesY"] = (t, _, y, _) => t.SetEulerAnglesY(y),
        ["SetEulerAnglesZ"] = (t, _, _, z) => t.SetEulerAnglesZ(z),
        ["AddEulerAngles"] = (t, x, y, z) => t.AddEulerAngles(x, y, z),
        ["AddEulerAnglesX"] = (t, x, _, _) => t.AddEulerAnglesX(x),
        ["AddEulerAnglesY"] = (t, _, y, _) => t.AddEulerAnglesY(y),
        ["AddEulerAnglesZ"] = (t, _, _, z) => t.AddEulerAnglesZ(z),
        ["SetLocalEulerAngles"] = (t, x, y, z) => t.SetLocalEulerAngles(x, y, z),
        ["SetLocalEulerAnglesX"] = (t, x, _, _) => t.SetLocalEulerAnglesX(x),
        ["SetLocalEulerAnglesY"] = (t, _, y, _) => t.SetLocalEulerAnglesY(y),
        ["SetLocalEulerAnglesZ"] = (t, _, _, z) => t.SetLocalEulerAnglesZ(z),
        ["AddLocalEulerAngles"] = (t, x, y, z) => t.AddLocalEulerAngles(x, y, z),
        ["AddLocalEulerAnglesX"] = (t, x, _, _) => t.AddLocalEulerAnglesX(x),
        ["AddLocalEulerAnglesY"] = (t, _, y, _) => t.AddLocalEulerAnglesY(y),
        ["AddLocalEulerAnglesZ"] = (t, _, _, z) => t.AddLocalEulerAnglesZ(z),
        ["SetLocalScale"] = (t, x, y, z) => t.SetLocalScale(x, y, z),
        ["SetLocalScale(xyz)"] = (t, x, y, z) => t.SetLocalScale(new Vector3(x, y, z)),
        ["SetLocalScale(all)"] = (t, x, _, _) => t.SetLocalScale(x),
        ["SetLocalScaleX"] = (t, x, _, _) => t.SetLocalScaleX(x),
        ["SetLocalScaleY"] = (t, _, y, _) => t.SetLocalScaleY(y),
        ["SetLocalScaleZ"] = (t, _, _, z) => t.SetLocalScaleZ(z),
        ["AddLocalScale"] = (t, x, y, z) => t.AddLocalScale(x, y, z),
        ["AddLocalScaleX"] = (t, x, _, _) => t.AddLocalScaleX(x),
        ["AddLocalScaleY"] = (t, _, y, _) => t.AddLocalScaleY(y),
        ["AddLocalScaleZ"] = (t, _, _, z) => t.AddLocalScaleZ(z),
    };

    /// <summary>
    /// Any name not listed falls through to LocalScale, so a misspelt name in a row would read the
    /// scale rather than fail here.
    /// </summary>
    static Vector3 Read(Transform t, string value) => value switch
    {
        "Position" => t.Position,
        "LocalPosition" => t.LocalPosition,
        "EulerAngles" => t.EulerAngles,
        "LocalEulerAngles" => t.LocalEulerAngles,
        _ => t.LocalScale,
    };

    /// <summary>
    /// The vectors are compared as plain numbers. Angles are not wrapped, so 350 and -10 would
    /// count as different although they are the same turn; expected angles have to be written in
    /// the form the property returns.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// All nine components are non-zero, and within each vector they differ, so an axis that was
    /// cleared or swapped with another cannot go unnoticed.
    /// </summary>
    static Transform Root()
    {
        var root = new GameObject("root").Transform;
        root.LocalPosition = new Vector3(1, 2, 3);
        root.LocalEulerAngles = new Vector3(10, 20, 30);
        root.LocalScale = new Vector3(1, 2, 3);
        return root;
    }

    // A root at (1, 2, 3), turned (10, 20, 30), scaled (1, 2, 3). Without a parent the local member of a family
    // (named second, "-" when there is none) must give what the world member gives.
    [Theory]
    [InlineData("SetPosition", "SetLocalPosition", "Position", 4, 5, 6, 4, 5, 6)]
    [InlineData("SetPosition(xyz)", "-", "Position", 4, 5, 6, 4, 5, 6)]
    [InlineData("SetPositionX", "SetLocalPositionX", "Position", 4, 0, 0, 4, 2, 3)]
    [InlineData("SetPositionY", "SetLocalPositionY", "Position", 0, 5, 0, 1, 5, 3)]
    [InlineData("SetPositionZ", "SetLocalPositionZ", "Position", 0, 0, 6, 1, 2, 6)]
    [InlineData("SetPositionXY", "-", "Position", 4, 5, 0, 4, 5, 3)]
    [InlineData("SetPositionXY(xy)", "-", "Position", 4, 5, 9, 4, 5, 3)]
    [InlineData("SetPositionXZ", "-", "Position", 4, 0, 6, 4, 2, 6)]
    [InlineData("SetPositionXZ(xz)", "-", "Position", 4, 9, 6, 4, 2, 6)]
    [InlineData("AddPosition", "AddLocalPosition", "Position", 1, -1, 0.5f, 2, 1, 3.5f)]
    [InlineData("AddPositionX", "AddLocalPositionX", "Position", 0.5f, 0, 0, 1.5f, 2, 3)]
    [InlineData("AddPositionY", "AddLocalPositionY", "Position", 0, 0.5f, 0, 1, 2.5f, 3)]
    [InlineData("AddPositionZ", "AddLocalPositionZ", "Position", 0, 0, 0.5f, 1, 2, 3.5f)]
    [InlineData("SetEulerAngles", "SetLocalEulerAngles", "EulerAngles", 40, 50, 60, 40, 50, 60)]
    [InlineData("SetEulerAnglesX", "SetLocalEulerAnglesX", "EulerAngles", 40, 0, 0, 40, 20, 30)]
    [InlineData("SetEulerAnglesY", "SetLocalEulerAnglesY", "EulerAngles", 0, 50, 0, 10, 50, 30)]
    [InlineData("SetEulerAnglesZ", "SetLocalEulerAnglesZ", "EulerAngles", 0, 0, 60, 10, 20, 60)]
    [InlineData("AddEulerAngles", "AddLocalEulerAngles", "EulerAngles", 5, -5, 15, 15, 15, 45)]
    [InlineData("AddEulerAnglesX", "AddLocalEulerAnglesX", "EulerAngles", 5, 0, 0, 15, 20, 30)]
    [InlineData("AddEulerAnglesY", "AddLocalEulerAnglesY", "EulerAngles", 0, 5, 0, 10, 25, 30)]
    [InlineData("AddEulerAnglesZ", "AddLocalEulerAnglesZ", "EulerAngles", 0, 0, 5, 10, 20, 35)]
    [InlineData("SetLocalScale", "-", "LocalScale", 4, 5, 6, 4, 5, 6)]
    [InlineData("SetLocalScale(xyz)", "-", "LocalScale", 4, 5, 6, 4, 5, 6)]
    [InlineData("SetLocalScale(all)", "-", "LocalScale", 2, 0, 0, 2, 2, 2)]
    [InlineData("SetLocalScaleX", "-", "LocalScale", 4, 0, 0, 4, 2, 3)]
    [InlineData("SetLocalScaleY", "-", "LocalScale", 0, 5, 0, 1, 5, 3)]
    [InlineData("SetLocalScaleZ", "-", "LocalScale", 0, 0, 6, 1, 2, 6)]
    [InlineData("AddLocalScale", "-", "LocalScale", 1, 1, -1, 2, 3, 2)]
    [InlineData("AddLocalScaleX", "-", "LocalScale", 0.5f, 0, 0, 1.5f, 2, 3)]
    [InlineData("AddLocalScaleY", "-", "LocalScale", 0, 0.5f, 0, 1, 2.5f, 3)]
    [InlineData("AddLocalScaleZ", "-", "LocalScale", 0, 0, 0.5f, 1, 2, 3.5f)]
    public void Setters_on_a_root_replace_or_add_to_the_named_axes_and_keep_the_others(
        string operation, string localOperation, string value, float x, float y, float z, float ex, float ey, float ez)
    {
        using var host = new TestHost(_ => { });
        // Two identical roots are needed because the first call changes its transform, and an Add
        // on the same one would then count twice.
        var world = Root();
        var local = Root();

        // With SetPositionXY(xy) the row passes z = 9 and still expects 3, the root's own z. With
        // AddEulerAngles, (10, 20, 30) plus (5, -5, 15) gives (15, 15, 45).
        Operations[operation](world, x, y, z);
        if (localOperation != "-")
            Operations[localOperation](local, x, y, z);

        Near(new Vector3(ex, ey, ez), Read(world, value));
        // The local result is compared with the world result just checked, not with the row again.
        if (localOperation != "-")
            Near(Read(world, value), Read(local, value));
    }

    // The child sits at local (1, 0, 0) under a parent at (10, 0, 0) turned 90 degrees about y and scaled 2,
    // so its world position is (10, 0, -2): each member keeps the other axes of its own space.
    [Theory]
    [InlineData("SetPositionY", 0, 5, 0, 10, 5, -2, 1, 2.5f, 0)]
    [InlineData("SetLocalPositionY", 0, 5, 0, 10, 10, -2, 1, 5, 0)]
    [InlineData("SetPositionXZ", 4, 0, 6, 4, 0, 6, -3, 0, -3)]
    [InlineData("AddPositionX", 1, 0, 0, 11, 0, -2, 1, 0, 0.5f)]
    [InlineData("AddLocalPositionX", 1, 0, 0, 10, 0, -4, 2, 0, 0)]
    public void Position_setters_on_a_child_work_in_their_own_space(
        string operation, float x, float y, float z, float wx, float wy, float wz, float lx, float ly, float lz)
    {
        // Filled in by the setup callback, which has to run before the constructor returns, as the
        // test uses the child without stepping a frame.
        Transform child = null!;
        using var host = new TestHost(_ =>
        {
            var parent = new GameObject("parent").Transform;
            parent.LocalPosition = new Vector3(10, 0, 0);
            parent.LocalEulerAngles = new Vector3(0, 90, 0);
            parent.LocalScale = new Vector3(2);
            child = new GameObject("child").Transform;
            // Keeping the world position would rewrite the local values to cancel the parent's
            // turn and scale; with false the child simply takes them on.
            child.SetParent(parent, worldPositionStays: false);
            child.LocalPosition = new Vector3(1, 0, 0);
        });

        // Local x maps to world -z and local z to world x, both doubled. SetPositionXZ(4, 6) lies
        // (-6, 0, 6) from the parent, which is local (-3, 0, -3). AddLocalPositionX(1) makes local
        // x 2, hence world z -4, while AddPositionX(1) leaves local x alone and adds 0.5 to local
        // z.
        Operations[operation](child, x, y, z);

        Near(new Vector3(wx, wy, wz), child.Position);
        Near(new Vector3(lx, ly, lz), child.LocalPosition);
    }

    [Fact]
    public void Euler_setters_on_a_child_of_a_turned_parent_keep_the_other_angles_of_their_space()
    {
        Transform child = null!;
        using var host = new TestHost(_ =>
        {
            var parent = new GameObject("parent").Transform;
            // The turned parent makes the child's world angles differ from its local (10, 0, 5),
            // so a setter that read one space and wrote the other would disturb the remaining
            // axes.
            parent.LocalEulerAngles = new Vector3(20, 30, 0);
            child = new GameObject("child").Transform;
            child.SetParent(parent, worldPositionStays: false);
            child.LocalEulerAngles = new Vector3(10, 0, 5);
        });
        // The combined world angles are read back rather than worked out by hand; only their x and
        // z serve as expected values.
        var world = child.EulerAngles;

        child.SetEulerAnglesY(70);
        Near(world with { Y = 70 }, child.EulerAngles);

        // Read again after the world setter, because turning the child in world space has changed
        // its local angles as well.
        var local = child.LocalEulerAngles;
        child.SetLocalEulerAnglesY(15);
        Near(local with { Y = 15 }, child.LocalEulerAngles);
    }

    /// <summary>
    /// Here the sign follows the turn from forward to the target, unlike the 2D angle in
    /// AngleHelper: with forward along x, a target along z has x = 0 and still gives -90. A target
    /// straight behind gives +180.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0)]
    [InlineData(0, 0, 1, 0, 90)]
    [InlineData(0, 0, -1, 0, -90)]
    [InlineData(0, 0, 0, -1, 180)]
    [InlineData(0, 90, 0, 1, -90)]
    [InlineData(0, 90, 1, 0, 0)]
    public void GetForwardDegree_is_signed_by_the_side_of_forward(float ex, float ey, float fx, float fz, float expected)
    {
        using var host = new TestHost(_ => { });
        var t = new GameObject("t").Transform;
        // A yaw of 90 turns forward from +z to +x, which is why the last row, aimed along +x,
        // expects 0.
        t.LocalEulerAngles = new Vector3(ex, ey, 0);

        Assert.Equal(expected, t.GetForwardDegree(new Vector3(fx, 0, fz)), 3);
    }

    [Fact]
    public void GetPositionXZ_drops_the_world_height()
    {
        using var host = new TestHost(_ => { });
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);

        // The height becomes 0 and x and z stay in place; the result is not a vector packed into x
        // and y.
        Assert.Equal(new Vector3(1, 0, 3), t.GetPositionXZ());
    }

    /// <summary>
    /// The relation goes one way, upwards: the transform itself, its parent and its grandparent
    /// match, while its own child does not.
    /// </summary>
    [Theory]
    [InlineData("self", true)]
    [InlineData("parent", true)]
    [InlineData("root", true)]
    [InlineData("child", false)]
    [InlineData("unrelated", false)]
    [InlineData("none", false)]
    public void EqualsInParent_holds_for_the_transform_and_its_ancestors(string target, bool expected)
    {
        using var host = new TestHost(_ => { });
        var root = new GameObject("root").Transform;
        var parent = new GameObject("parent").Transform;
        parent.SetParent(root);
        var self = new GameObject("self").Transform;
        self.SetParent(parent);
        var child = new GameObject("child").Transform;
        child.SetParent(self);
        // Rows can carry only a name, so the chain root, parent, self, child is built first and
        // the name looked up here. The value type is nullable to let "none" stand for a null
        // target.
        var others = new Dictionary<string, Transform?>
        {
            ["self"] = self, ["parent"] = parent, ["root"] = root, ["child"] = child,
            ["unrelated"] = new GameObject("unrelated").Transform, ["none"] = null,
        };

        // A null target gives false instead of throwing.
        Assert.Equal(expected, self.EqualsInParent(others[target]));
        // An extension method can be called on a null receiver, and that too must give false
        // rather than throw.
        Assert.False(((Transform?)null).EqualsInParent(root));
    }
}
