/*
 * Exercises the search, edit, conversion and vector helpers on arrays and lists with small literal
 * inputs. The tests share no state, so they can run in any order. Several of them pin behaviour
 * that callers could trip over: what a failed search returns, whether a loop sees elements added
 * while it runs, and whether a helper edits its input or builds a new collection.
 */
using System.Numerics;
using Varnholt.Core;
using Varnholt.Geometry;

namespace Framework.Tests.Collections;

public class CollectionHelperTests
{
    /// <summary>
    /// Equality goes by name, so a freshly built Named matches a different instance in the list.
    /// Null or another type compares unequal.
    /// </summary>
    sealed class Named(string name)
    {
        public override bool Equals(object? obj) => obj is Named other && other.Name == Name;

        public override int GetHashCode() => Name.GetHashCode();

        public string Name => name;
    }

    [Fact]
    public void FindsGiveTheAbsentValueOrMinusOneWithoutAMatch()
    {
        int[] array = [4, 8, 15, 16, 23, 42];
        IList<string> list = ["a", "bb", "cc", "d"];

        Assert.Equal((16, 3), (ArrayFind.Find(array, v => v > 15), array.FindIndex(v => v > 15)));
        // A failed Find gives default(int), here 0, which looks the same as a found 0. Only the -1
        // from FindIndex tells the two cases apart.
        Assert.Equal((0, -1), (ArrayFind.Find(array, v => v > 99), array.FindIndex(v => v > 99)));
        Assert.Equal([15, 23], array.FindAll(v => v % 2 == 1));
        Assert.Equal(("bb", 1), (IListFind.Find(list, s => s.Length == 2), IListFind.FindIndex(list, s => s.Length == 2)));
        // Both "bb" at 1 and "cc" at 2 have length 2, so the forward search above stops at 1 and
        // this backward one at 2.
        Assert.Equal(("cc", 2), (list.FindLast(s => s.Length == 2), list.FindLastIndex(s => s.Length == 2)));
        Assert.Equal((null, -1), (list.FindLast(s => s.Length == 3), list.FindLastIndex(s => s.Length == 3)));
        Assert.Equal(["a", "d"], IListFind.FindAll(list, s => s.Length == 1));
    }

    [Fact]
    public void ForwardLoopsReadTheCountAtEveryStep()
    {
        IList<int> list = [1, 2];
        var seen = new List<int>();

        IListIterate.ForEach(list, v =>
        {
            seen.Add(v);
            // Appending during the loop is allowed because the count is read again at each step: 1
            // adds 3, 2 adds 4 and 3 adds 5. The limit of 4 is what ends the loop, since 4 and 5
            // add nothing.
            if (v < 4)
                list.Add(v + 2);
        });

        Assert.Equal([1, 2, 3, 4, 5], seen);
    }

    [Fact]
    public void BackwardScansReadTheCountOnce()
    {
        IList<int> list = [1, 2, 3];
        var asked = new List<int>();

        var index = list.FindLastIndex(v =>
        {
            asked.Add(v);
            // The start index comes from the count of 3 read before the scan, so it visits indexes
            // 2, 1 and 0. The appended 13, 12 and 11 are not asked about.
            list.Add(v + 10);
            return false;
        });

        Assert.Equal(-1, index);
        Assert.Equal([3, 2, 1], asked);
    }

    [Fact]
    public void ApplyReplacesEveryElementInPlace()
    {
        IList<int> list = [1, 2, 3];

        list.Apply(v => v * 10);
        // The second overload also passes the index, giving 10 + 0, 20 + 1 and 30 + 2.
        list.Apply((v, i) => v + i);

        Assert.Equal([10, 21, 32], list);
    }

    [Fact]
    public void IndexedListMiscUsesTheElementsOwnEquality()
    {
        IList<Named> list = [new("x"), new("y"), new("x")];

        Assert.True(IListMisc.Contains(list, new Named("y")));
        Assert.Equal(2, list.CountIf(n => n.Name == "x"));
        // Dequeue takes the element at index 0 out of the list, which is why the count drops from
        // 3 to 2.
        Assert.Equal("x", list.Dequeue().Name);
        Assert.Equal(2, list.Count);
        // Equals is called on the list's element rather than on the argument, so a null element
        // throws instead of comparing unequal.
        Assert.Throws<NullReferenceException>(() => IListMisc.Contains(new List<Named> { null! }, new Named("x")));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().Dequeue());
    }

    [Fact]
    public void ArrayContainsAndIndexOfHonourTheRange()
    {
        string[] array = ["a", "b", "a", "c"];
        Array untyped = new object[] { 1, "b", 1 };

        // The optional numbers are a start index and a count. Starting at 1 skips the first "a"
        // and finds the one at 2, while a count of 3 covers indexes 0 to 2 and misses "c" at 3.
        Assert.Equal((0, 2, -1), (array.IndexOf("a"), array.IndexOf("a", 1), array.IndexOf("c", 0, 3)));
        // The elements are boxed, so the match has to be by value; comparing references would not
        // find the 1 at index 2.
        Assert.Equal((2, -1), (untyped.IndexOf(1, 1), untyped.IndexOf(2)));
        Assert.True(ArrayContains.Contains(array, "c"));
        Assert.False(ArrayContains.Contains(untyped, "c"));
    }

    [Fact]
    public void ArrayGetAndReverse()
    {
        int[] array = [1, 2, 3];

        // Reverse works in place and returns the same array, so First and Last below see 3 and 1.
        Assert.Same(array, ArrayOperation.Reverse(array));
        Assert.Equal([3, 2, 1], array);
        Assert.Equal((3, 1), (ArrayGet.First(array), ArrayGet.Last(array)));
        Assert.Throws<IndexOutOfRangeException>(() => ArrayGet.First(Array.Empty<int>()));
        Assert.Throws<IndexOutOfRangeException>(() => ArrayGet.Last(Array.Empty<int>()));
    }

    [Fact]
    public void ConversionsAndEmptinessTests()
    {
        int[] array = [3, 1, 2];

        Assert.Equal(["3", "1", "2"], array.ConvertAll(v => v.ToString()));
        Assert.Equal(new List<int> { 3, 1, 2 }, ArrayConvert.ToList(array));
        array.Sort();
        Assert.Equal([1, 2, 3], array);
        array.Sort((a, b) => b.CompareTo(a));
        Assert.Equal([3, 2, 1], array);
        Assert.True(array.Exists(v => v == 2));
        // Null counts as empty, which lets callers test an optional collection without a null
        // check of their own.
        Assert.Equal((true, true, false), (((int[]?)null).IsNullOrEmpty(), Array.Empty<string>().IsNullOrEmpty(), array.IsNullOrEmpty()));
        Assert.Equal((true, true, false), (((List<int>?)null).IsNullOrEmpty(), new List<int>().IsNullOrEmpty(), new List<int> { 1 }.IsNullOrEmpty()));
    }

    [Fact]
    public void ListOperations()
    {
        var list = new List<string> { "old" };

        // Fill discards the previous content, so "old" is gone and exactly three copies remain
        // before the insertion.
        list.Fill("x", 3);
        list.InsertFirst("first");

        Assert.Equal(["first", "x", "x", "x"], list);
    }

    [Fact]
    public void VectorConversions()
    {
        Assert.Equal([new Vector3(1, 2, 0), new Vector3(-3, 4, 0)], new List<Vector2> { new(1, 2), new(-3, 4) }.ToVector3Array());
        // Going to Vector2 drops z, here 9; the opposite conversion above sets z to 0.
        Assert.Equal([new Vector2(1, 2)], new[] { new Vector3(1, 2, 9) }.ToVector2Array());
        Assert.Equal(new Vector3(1, 7, 3), new Vector3(1, 2, 3).SetY(7));
    }

    public static TheoryData<TriangleIndex[], int[]> Triangles => new()
    {
        { [], [] },
        { [new(0, 1, 2), new(2, 1, 3)], [0, 1, 2, 2, 1, 3] },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void TrianglesFlattenInFieldOrder(TriangleIndex[] triangles, int[] expected) =>
        Assert.Equal(expected, new List<TriangleIndex>(triangles).ToIntArray());
}
