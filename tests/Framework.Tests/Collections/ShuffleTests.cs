/*
 * Checks three in-place shuffles against the engine's seeded random source. That source is static
 * and shared, so each test sets the seed before it draws. Results are compared with a reference
 * shuffle run from the same seed, which pins both the order and the number of draws.
 */
using Varnholt.Core;

namespace Framework.Tests.Collections;

public class ShuffleTests
{
    const int Seed = 12345;

    static int NextDraw() => Engine.Random.Range(0, 1_000_000);

    /// <summary>
    /// Gives the draw that follows directly after seeding, so a test can tell whether a shuffle
    /// consumed any.
    /// </summary>
    static int FirstDrawAfterSeed()
    {
        Engine.Random.InitState(Seed);
        return NextDraw();
    }

    public static TheoryData<string> Shuffles => ["FisherYates", "Sattolo", "List"];

    static int[] Shuffle(string kind, int[] values)
    {
        switch (kind)
        {
            case "FisherYates":
                values.Shuffle_FisherYates();
                return values;
            case "Sattolo":
                values.Shuffle_SattoloCycle();
                return values;
            // The list variant works on a copy, so callers must use the returned array and not the
            // one they passed in.
            default:
                var list = values.ToList();
                list.Shuffle();
                return [.. list];
        }
    }

    [Theory]
    [MemberData(nameof(Shuffles))]
    public void OneElementDrawsNothing(string kind)
    {
        var expected = FirstDrawAfterSeed();
        Engine.Random.InitState(Seed);

        Assert.Equal([5], Shuffle(kind, [5]));
        // Any draw made by the shuffle would advance the generator and make this value differ from
        // the expected one.
        Assert.Equal(expected, NextDraw());
    }

    [Theory]
    [MemberData(nameof(Shuffles))]
    public void ShuffleKeepsTheElementsAndDrawsHighestIndexFirst(string kind)
    {
        Engine.Random.InitState(Seed);
        var shuffled = Shuffle(kind, [0, 1, 2, 3, 4, 5, 6, 7]);

        Engine.Random.InitState(Seed);
        var expected = new[] { 0, 1, 2, 3, 4, 5, 6, 7 };
        for (var i = expected.Length - 1; i > 0; i--)
        {
            // The upper bound is exclusive. Sattolo therefore cannot pick i itself, while the
            // other two may and then leave that element where it is. At i = 7 the choices are 0 to
            // 6 against 0 to 7.
            var j = Engine.Random.Range(0, kind == "Sattolo" ? i : i + 1);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }

        Assert.Equal(expected, shuffled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SattoloMovesEveryElement(int seed)
    {
        Engine.Random.InitState(seed);
        var two = new[] { "a", "b" };
        var many = Enumerable.Range(0, 9).ToArray();

        two.Shuffle_SattoloCycle();
        many.Shuffle_SattoloCycle();

        // Two elements have only one cycle, so the swap is certain under any seed.
        Assert.Equal(["b", "a"], two);
        // Each value started at the index equal to itself, so a match would mean an element that
        // did not move.
        Assert.All(many.Select((value, index) => (value, index)), p => Assert.NotEqual(p.index, p.value));
    }
}
