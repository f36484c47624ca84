/*
 * Checks what Object.Instantiate carries from a template to its copy, using Holder as a component
 * with one field of each interesting kind. References to objects inside the cloned tree must point
 * at their copies, references outside it stay as they are, and plain values, arrays and nested
 * data are duplicated. Holder records Count during Awake, which shows whether the fields were
 * filled before the copy woke.
 */
using Engine.Hosting;

namespace Engine.Tests.Objects;

[Serializable]
public sealed class Settings
{
    public int Level;
    public GameObject? Target;
}

public sealed class Holder : Behaviour
{
    public int Count;
    [SerializeField] GameObject? child;
    public Transform? Outside;
    public List<Holder> Peers = [];
    public int[] Numbers = [];
    public Settings Nested = new();
    /// <summary>
    /// Private and without SerializeField, so a copy keeps the default 0 even when the template
    /// holds 9.
    /// </summary>
    int notSerialised;
    /// <summary>
    /// Stays -1 until Awake runs, which tells "not yet woken" apart from a Count of 0.
    /// </summary>
    public int SeenInAwake = -1;

    public GameObject? Child { get => child; set => child = value; }

    public int NotSerialised { get => notSerialised; set => notSerialised = value; }

    protected internal override void Awake() => SeenInAwake = Count;
}

public class InstantiateTests
{
    [Fact]
    public void Instantiate_copies_serialised_fields_and_remaps_references_inside_the_tree()
    {
        Holder? template = null;
        Transform? outside = null;
        Transform? parent = null;
        using var host = new TestHost(_ =>
        {
            outside = new GameObject("outside").Transform;
            parent = new GameObject("parent").Transform;
            template = new GameObject("template").AddComponent<Holder>();
            var child = new GameObject("child");
            child.Transform.SetParent(template.Transform, false);
            child.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            var childHolder = child.AddComponent<Holder>();
            childHolder.Enabled = false;
            template.Count = 7;
            template.Child = child;
            template.Outside = outside;
            // Holds both a component on a child and the template itself, so remapping is checked
            // inside a list and for the root.
            template.Peers = [childHolder, template!];
            template.Numbers = [1, 2];
            template.Nested = new Settings { Level = 3, Target = child };
            template.NotSerialised = 9;
        });
        host.Step();

        var copy = Object.Instantiate(template!, parent);
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(template, copy);
        Assert.Same(parent, copy.Transform.Parent);
        // The second 7 shows that Count was already copied when the copy's Awake ran; a later copy
        // would have recorded 0.
        Assert.Equal((7, 7), (copy.Count, copy.SeenInAwake));
        Assert.Same(copiedChild, copy.Child);
        Assert.Same(outside, copy.Outside);
        Assert.Equal([copiedChild.GetComponent<Holder>()!, copy], copy.Peers);
        Assert.Equal([1, 2], copy.Numbers);
        Assert.NotSame(template!.Numbers, copy.Numbers);
        Assert.Equal(3, copy.Nested.Level);
        Assert.Same(copiedChild, copy.Nested.Target);
        Assert.Equal(0, copy.NotSerialised);
        Assert.False(copiedChild.GetComponent<Holder>()!.Enabled);
        Assert.Equal(new Vector3(1f, 2f, 3f), copiedChild.Transform.LocalPosition);
        host.AssertNoErrors();
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_that_wakes_when_activated()
    {
        using var host = new TestHost(_ => { });
        var template = new GameObject("template");
        // Done before the component is added, so the template's own Awake cannot replace the -1
        // that the copy is checked for.
        template.SetActive(false);
        template.AddComponent<Holder>().Count = 4;

        var copy = Object.Instantiate(template);
        Assert.Equal(-1, copy.GetComponent<Holder>()!.SeenInAwake);
        copy.SetActive(true);

        Assert.Equal(4, copy.GetComponent<Holder>()!.SeenInAwake);
    }
}
