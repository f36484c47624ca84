/*
 * Checks that instantiating a component clones its serialisable dictionaries instead of sharing
 * them. Keys that point inside the cloned tree must become the copied objects.
 */
using Engine.Hosting;

namespace Engine.Tests.Objects;

public sealed class Shelf : Behaviour
{
    public SerializableDictionary<string, List<int>> Rows = [];
    public SerializableDictionary<GameObject, int> ByObject = [];
}

public class DictionaryCopyTests
{
    [Fact]
    public void A_serialisable_dictionary_is_copied_entry_by_entry_with_references_inside_the_tree_remapped()
    {
        using var host = new TestHost(_ => { });
        var template = new GameObject("template").AddComponent<Shelf>();
        var child = new GameObject("child");
        child.Transform.SetParent(template.Transform, false);
        // Never parented to the template, so as a key it must come through as the very same
        // object.
        var outside = new GameObject("outside");
        template.Rows["a"] = [1, 2];
        template.ByObject[child] = 1;
        template.ByObject[outside] = 2;

        var copy = Object.Instantiate(template);
        // Added after the copy is made, so a list shared by both dictionaries would show 3 in the
        // template too.
        copy.Rows["a"].Add(3);

        Assert.NotSame(template.Rows, copy.Rows);
        Assert.Equal([1, 2], template.Rows["a"]);
        Assert.Equal([1, 2, 3], copy.Rows["a"]);
        Assert.Equal(1, copy.ByObject[copy.Transform.GetChild(0).GameObject]);
        Assert.Equal(2, copy.ByObject[outside]);
        host.AssertNoErrors();
    }
}
