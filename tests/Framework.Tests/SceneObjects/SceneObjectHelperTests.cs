/*
 * Exercises the extension helpers that search, change or query a tree of scene objects: tag
 * search, layer setting and finding the domain behind an object. The tests build small trees by
 * hand under an otherwise empty host, so the expected lists follow directly from the order of
 * creation and parenting.
 */
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;

namespace Framework.Tests.SceneObjects;

public class SceneObjectHelperTests
{
    /// <summary>
    /// The host must exist before this is called, as the object goes into its current scene.
    /// Without a parent the object becomes a root.
    /// </summary>
    static GameObject Make(string name, string tag, GameObject? parent = null)
    {
        var go = new GameObject(name) { Tag = tag };
        if (parent is not null)
            go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    [Fact]
    public void TagSearchesKeepToTheObjectAndWhatLiesUnderItInTheEnginesOrder()
    {
        using var host = new TestHost(_ => { });
        var outside = Make("outside", "Enemy");
        var root = Make("root", "Enemy");
        var other = Make("other", "Other", root);
        var deep = Make("deep", "Enemy", other);
        var hidden = Make("hidden", "Enemy", root);
        hidden.SetActive(false);
        var late = Make("late", "Enemy", root);

        // The search includes its starting object and goes depth first: "deep" is found beneath
        // the non-matching "other" and comes before "late". "hidden" has the tag but is inactive,
        // so it is left out.
        Assert.Equal([root, deep, late], root.FindGameObjectsWithTagInChildren("Enemy"));
        Assert.Equal([deep], other.FindGameObjectsWithTagInChildren("Enemy"));
        Assert.Same(root, root.FindGameObjectWithTagInChildren("Enemy"));
        Assert.Same(deep, other.FindGameObjectWithTagInChildren("Enemy"));
        // The parent of "deep" carries this tag, which shows that the search does not climb.
        Assert.Null(deep.FindGameObjectWithTagInChildren("Other"));
        Assert.Empty(root.FindGameObjectsWithTagInChildren("Missing"));
        Assert.Equal([outside, root, deep, late], GameObject.FindGameObjectsWithTag("Enemy"));
    }

    [Fact]
    public void LayersAreSetOnTheObjectAloneOrOnItsWholeTree()
    {
        using var host = new TestHost(_ => { });
        var root = Make("root", "Untagged");
        var child = Make("child", "Untagged", root);
        var grandchild = Make("grandchild", "Untagged", child);
        var single = Make("single", "Untagged");

        child.SetLayer(3);
        Assert.Equal((0, 3, 0), (root.Layer, child.Layer, grandchild.Layer));
        // Overwrites the 3 set on the child above, and reaches the grandchild that SetLayer left
        // at 0.
        root.SetLayerInChildren(5);
        single.SetLayerInChildren(7);

        Assert.Equal((5, 5, 5, 7), (root.Layer, child.Layer, grandchild.Layer, single.Layer));
    }

    [Fact]
    public void TheDomainBehindAnObjectIsFoundOnlyWhenItIsOfTheAskedType()
    {
        // Filled in by the scene callback, which has run by the time the host's constructor
        // returns.
        GameObject? module = null;
        using var host = new TestHost(KernelScene.With(() => module = KernelScene.Module<ModuleA>("A")));

        Assert.IsType<ADomain>(module!.GetDomain<ADomain>());
        Assert.Null(module!.GetDomain<BDomain>());
        Assert.Null(new GameObject("plain").GetDomain<ADomain>());
    }
}
