/*
 * Checks the pool of game objects against a running test host. Idle objects sit inactive under the
 * transform that the boot behaviour exposes as TrPool, and disposing a lease sends an object back
 * there. Showing the object and moving it elsewhere is left to the caller.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Collections;

public class PoolGameObjectTests
{
    static readonly Vector3 PoolPosition = new(0f, -1000f, 0f);

    /// <summary>
    /// The pool parks its objects under VBehaviour.I.TrPool, so this boot object has to exist
    /// before a pool is built. The far-off position makes it visible in the assertions which parent
    /// an object has.
    /// </summary>
    static TestHost Host() => new(_ =>
    {
        var boot = new GameObject("Boot").AddComponent<VBehaviour>();
        boot.TrPool = new GameObject("Pool").Transform;
        boot.TrPool.Position = PoolPosition;
    });

    static GameObject Row() => new("row");

    [Fact]
    public void PreparedObjectsWaitInactiveUnderThePoolTransform()
    {
        using var host = Host();

        _ = new PoolGameObject(Row, 50);

        var pool = VBehaviour.I!.TrPool!;
        Assert.Equal(50, pool.ChildCount);
        Assert.All(Enumerable.Range(0, 50), i => Assert.False(pool.GetChild(i).GameObject.ActiveSelf));
    }

    [Fact]
    public void TheLeaseParksTheObjectAgainKeepingItsLocalPlaceAndGetLeavesShowingToThePreprocess()
    {
        using var host = Host();
        var shown = new GameObject("list").Transform;
        shown.Position = new Vector3(100f, 0f, 0f);
        var rows = new PoolGameObject(Row, 1);
        GameObject? row = null;

        // The callback receives the row still inactive and still under the pool transform; Get
        // itself does not show it.
        var lease = rows.Get(go => row = go);
        Assert.False(row!.ActiveSelf);
        Assert.Same(VBehaviour.I!.TrPool, row.Transform.Parent);
        row.Transform.SetParent(shown, worldPositionStays: false);
        row.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        row.SetActive(true);
        lease.Dispose();

        Assert.False(row.ActiveSelf);
        Assert.Same(VBehaviour.I.TrPool, row.Transform.Parent);
        // Returning keeps the local position and not the world one: (5, 0, 0) under a parent at
        // (0, -1000, 0) ends at (5, -1000, 0).
        Assert.Equal(PoolPosition + new Vector3(5f, 0f, 0f), row.Transform.Position);
        Assert.Equal(0, shown.ChildCount);
    }
}
