/*
 * Pins how CopyHelper copies objects field by field. The nested types supply the cases: shared and
 * cyclic references, private base fields, arrays of several shapes, same-named fields of unlike
 * types and a missing parameterless constructor. DeepCopy builds new containers, DataCopy hands
 * references across as they are, and BinaryCopy also demands a serialisable type. The tests tell
 * these apart by comparing references or by changing the source after the copy.
 */
using Varnholt.Core;

namespace Framework.Tests.Utility;

public class CopyHelperTests
{
    public class Node
    {
        public string Name = "";
        public int Value;
        public List<int> Items = [];
        public Node? Next;
        public Node? Other;
        public Action? OnVisit;
        public Slot Place;
    }

    public struct Slot
    {
        public int Row;
        public List<string>? Tags;
    }

    public class Base
    {
        /// <summary>
        /// Private here, so a copy of a Derived leaves it at 0, while the protected Shared is
        /// carried over. The two properties let the test reach both.
        /// </summary>
        int hidden;
        protected int Shared;

        public int Hidden { get => hidden; set => hidden = value; }

        public int SharedValue { get => Shared; set => Shared = value; }
    }

    public class Derived : Base
    {
        public int Own;
    }

    [Serializable]
    public class Sheet
    {
        public int[] Cells = [];
        public Action? OnChange;
    }

    public class Arrays
    {
        public int[]? Flat;
        public Node[]? Nodes;
        public int[][]? Jagged;
        public int[,]? Grid;
        public List<int>[]? Lists;
        public int[][,]? Mixed;
    }

    /// <summary>
    /// Has Name and Items in common with Node without being related to it. OnlyHere has no
    /// counterpart there, so its -1 must survive a copy.
    /// </summary>
    public class Named
    {
        public string Name = "";
        public List<int> Items = [];
        public int OnlyHere = -1;
    }

    /// <summary>
    /// Items bears the name of Named's list but is a string, which makes the field copy fail with
    /// an ArgumentException.
    /// </summary>
    public class TextItems
    {
        public string Items = "text";
    }

    /// <summary>
    /// The primary constructor removes the implicit parameterless one, so no empty instance can be
    /// created and then filled.
    /// </summary>
    public class NoDefault(int value)
    {
        public int Value = value;
    }

    [Fact]
    public void TextsAndNumbersAreSharedWhileListsRecordsAndStructsAreNewWithCopiedContents()
    {
        Action visit = () => { };
        var shared = new Node { Name = "shared", Items = [7] };
        var source = new Node
        {
            Name = "root", Value = 3, Items = [1, 2], Next = shared, Other = shared, OnVisit = visit,
            Place = new Slot { Row = 4, Tags = ["a"] },
        };

        var copy = CopyHelper.DeepCopy(source)!;

        Assert.Same(source.Name, copy.Name);
        Assert.Equal(3, copy.Value);
        Assert.NotSame(source.Items, copy.Items);
        Assert.Equal([1, 2], copy.Items);
        Assert.Same(visit, copy.OnVisit);
        Assert.Equal(4, copy.Place.Row);
        Assert.NotSame(source.Place.Tags, copy.Place.Tags);
        Assert.Equal(["a"], copy.Place.Tags!);
        // One node reached through two fields becomes two copies.
        Assert.NotSame(copy.Next, copy.Other);
        Assert.NotSame(shared, copy.Next);
        Assert.Equal([7], copy.Other!.Items);
        // An absent source gives null here, while the form with a destination throws.
        Assert.Null(CopyHelper.DeepCopy<Node>(null));
    }

    [Fact]
    public void AnAbsentFieldKeepsWhatTheConstructorGaveAndPrivateBaseFieldsAreLeftOut()
    {
        // The null in Items is not written to the copy, so the empty list from Node's initialiser
        // remains.
        var node = CopyHelper.DeepCopy(new Node { Items = null! })!;
        var derived = CopyHelper.DeepCopy(new Derived { Hidden = 5, SharedValue = 6, Own = 7 })!;

        Assert.Empty(node.Items);
        Assert.Equal((0, 6, 7), (derived.Hidden, derived.SharedValue, derived.Own));
    }

    [Fact]
    public void ACycleIsRefusedRatherThanOverflowingTheStack()
    {
        var first = new Node { Name = "first" };
        // The path first, second, first returns to an object still being copied, unlike a node
        // that is merely reached through two fields. The list holding itself is the same case
        // without fields.
        first.Next = new Node { Name = "second", Next = first };
        var selfList = new List<object>();
        selfList.Add(selfList);

        Assert.Throws<ArgumentException>(() => CopyHelper.DeepCopy(first));
        Assert.Throws<ArgumentException>(() => CopyHelper.DeepCopyPreparation(selfList));
    }

    [Fact]
    public void ArraysOfEveryKindAreCopiedWithEveryDimension()
    {
        var source = new Arrays
        {
            Flat = [1, 2, 3],
            Nodes = [new Node { Name = "n" }, null!],
            Jagged = [[1], [2, 3]],
            Grid = new[,] { { 1, 2, 3 }, { 4, 5, 6 } },
            Lists = [[1], [2]],
            Mixed = [new[,] { { 9 } }],
        };

        var copy = CopyHelper.DeepCopy(source)!;
        // The source is changed at inner levels after copying. If a row, grid or list were shared,
        // the copy would show 20, 60 or the added 10.
        source.Jagged[1][0] = 20;
        source.Grid[1, 2] = 60;
        source.Lists[0].Add(10);

        Assert.Equal([1, 2, 3], copy.Flat!);
        Assert.NotSame(source.Nodes[0], copy.Nodes![0]);
        Assert.Equal(("n", null), (copy.Nodes[0].Name, copy.Nodes[1]));
        Assert.Equal([2, 3], copy.Jagged![1]);
        Assert.Equal(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, copy.Grid!);
        Assert.Equal([1], copy.Lists![0]);
        Assert.Equal(9, copy.Mixed![0][0, 0]);
    }

    [Fact]
    public void DataCopyWritesSameNamedFieldsUncopiedAndDeepCopyIntoADestinationCopiesThemFirst()
    {
        var source = new Node { Name = "from", Items = [1] };
        var target = new Named();

        // The type argument is object, so the fields have to come from the runtime types, Node and
        // Named. Name and Items match, and the list arrives as the same instance; Value has no
        // field to go to and is passed over.
        CopyHelper.DataCopy<object>(source, target);
        Assert.Same(source.Items, target.Items);
        Assert.Equal(("from", -1), (target.Name, target.OnlyHere));

        var deepTarget = new Named();
        CopyHelper.DeepCopy<object>(source, deepTarget);
        Assert.NotSame(source.Items, deepTarget.Items);
        Assert.Equal([1], deepTarget.Items);

        Assert.Throws<ArgumentException>(() => CopyHelper.DataCopy<object>(new TextItems(), new Named()));
        Assert.Throws<ArgumentNullException>(() => CopyHelper.DataCopy<object>(source, null!));
        Assert.Throws<ArgumentNullException>(() => CopyHelper.DeepCopy<object>(null!, target));
    }

    [Fact]
    public void BinaryCopyNeedsASerialisableTypeGivesAbsentForAbsentAndSharesDelegates()
    {
        Action change = () => { };
        var sheet = new Sheet { Cells = [1, 2], OnChange = change };

        var copy = CopyHelper.BinaryCopy(sheet)!;
        // Node lacks the Serializable attribute that Sheet carries, so it is refused. The message
        // check below pins an exception with no text of its own.
        var refused = Assert.Throws<ArgumentException>(() => CopyHelper.BinaryCopy(new Node()));

        Assert.NotSame(sheet.Cells, copy.Cells);
        Assert.Equal([1, 2], copy.Cells);
        Assert.Same(change, copy.OnChange);
        Assert.Same(change, CopyHelper.BinaryCopy(change));
        Assert.Null(CopyHelper.BinaryCopy<Sheet>(null));
        Assert.Equal(new ArgumentException().Message, refused.Message);
    }

    [Fact]
    public void ATypeWithoutAParameterlessConstructorCannotBeCopied()
    {
        Assert.Throws<MissingMethodException>(() => CopyHelper.DeepCopy(new NoDefault(1)));
    }
}
