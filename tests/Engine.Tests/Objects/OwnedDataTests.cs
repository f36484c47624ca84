/*
 * Checks how Instantiate treats data that a component owns but that is not marked serialisable.
 * Keeper holds such data in several shapes: nested objects, aliases, rectangular and jagged
 * arrays, and a type without a parameterless constructor. The test fills a template, makes two
 * copies, changes only the first, then confirms that the template and the second copy are
 * untouched. Meshes, materials and delegates must stay shared.
 */
using Engine.Hosting;

namespace Engine.Tests.Objects;

/// <summary>Plain data a component owns, not marked serialisable, as a module's domain is.</summary>
public class Ledger
{
    /// <summary>
    /// Counts constructed ledgers, so distinct Ids prove that each copy got a ledger of its own.
    /// </summary>
    static int made;

    public Ledger() => Id = ++made;

    public int Id { get; }

    public int Total;
    public List<int> Entries = [];
    public Ledger? Previous;
    public Dictionary<string, int> Scratch = [];
}

/// <summary>
/// Has no parameterless constructor, so a cloner cannot simply create one; Keeper's own initialiser
/// supplies the instance.
/// </summary>
public sealed class Counter(int start)
{
    public int Value = start;
}

public sealed class Keeper : Behaviour
{
    public Ledger Book = new();
    public Ledger? SameBook;
    public int[,] Grid = new int[0, 0];
    public int[][] Rows = [];
    public Ledger[] Books = [];
    public Counter Tally = new(1);
    public Mesh? Shape;
    public Material? Look;
    public Action? OnDone;
}

public class OwnedDataTests
{
    [Fact]
    public void Each_copy_owns_its_data_while_assets_and_delegates_stay_shared()
    {
        using var host = new TestHost(_ => { });
        var template = new GameObject("template").AddComponent<Keeper>();
        var earlier = new Ledger { Total = 1 };
        template.Book.Total = 5;
        template.Book.Entries = [1, 2];
        template.Book.Previous = earlier;
        template.Book.Scratch["seen"] = 1;
        // A second reference to the same ledger, to see whether the copy keeps one shared object
        // or splits it in two.
        template.SameBook = template.Book;
        template.Grid = new[,] { { 1, 2, 3 }, { 4, 5, 6 } };
        template.Rows = [[1], [2, 3]];
        template.Books = [earlier];
        template.Tally.Value = 7;
        template.Shape = new Mesh();
        template.Look = new Material(Shader.Find("Unlit/Curtain")!);
        template.OnDone = () => { };

        var first = Object.Instantiate(template);
        var second = Object.Instantiate(template);
        first.Book.Total++;
        first.Book.Entries.Add(3);
        first.Book.Previous!.Total++;
        first.Grid[1, 2] = 60;
        first.Rows[1][0] = 20;

        Assert.Equal(3, new[] { template.Book.Id, first.Book.Id, second.Book.Id }.Distinct().Count());
        Assert.Equal((5, 1), (second.Book.Total, second.Book.Previous!.Total));
        Assert.Equal((5, 1), (template.Book.Total, earlier.Total));
        Assert.Equal([1, 2], second.Book.Entries);
        Assert.Equal([1, 2], template.Book.Entries);
        // Identity inside the graph survives: one source ledger becomes one copied ledger, however
        // many fields reach it.
        Assert.Same(first.Book, first.SameBook);
        Assert.Same(first.Book.Previous, first.Books[0]);
        // The entry "seen" does not come across, as a plain Dictionary is not carried over; the
        // copy has the empty one its constructor made.
        Assert.Empty(first.Book.Scratch);
        Assert.Equal(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, second.Grid);
        Assert.Equal(6, template.Grid[1, 2]);
        Assert.Equal([2, 3], second.Rows[1]);
        // Data the cloner could not build goes into the copy's own instance.
        first.Tally.Value++;
        // The template's 7 was written over the initial 1 in the copy's own Counter, and the
        // increment to 8 stays there.
        Assert.Equal((7, 8), (template.Tally.Value, first.Tally.Value));
        Assert.Same(template.Shape, second.Shape);
        Assert.Same(template.Look, second.Look);
        Assert.Same(template.OnDone, second.OnDone);
        host.AssertNoErrors();
    }
}
