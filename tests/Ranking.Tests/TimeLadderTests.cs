/*
 * Tests TimeLadder directly, without a service. It holds one time per user and ranks a time as one
 * plus the number of strictly lower times. Short written cases pin the rules, and a long random
 * run compares the ladder with a plain dictionary that AssertAgrees counts and sorts afresh.
 */
using Ranking.Store;

namespace Ranking.Tests;

public sealed class TimeLadderTests
{
    /// <summary>
    /// Set replaces a time even with a slower one: in "1:4 2:6 1:8" user 1 drops from 4 to 8, which
    /// leaves user 2 first. Zero and negative times simply sort by value.
    /// </summary>
    [Theory]
    // Each step is user:time; a later step for the same user replaces its time.
    [InlineData("1:5 2:7", "1:1 2:2")]
    [InlineData("1:7 2:5", "1:2 2:1")]
    [InlineData("1:6 2:6 3:6", "1:1 2:1 3:1")]
    [InlineData("1:4 2:6 3:6 4:9", "1:1 2:2 3:2 4:4")]
    [InlineData("1:4 2:6 1:8", "2:1 1:2")]
    [InlineData("1:4 2:6 2:3 1:2", "1:1 2:2")]
    [InlineData("1:-2 2:0 3:1.5 4:-0.5", "1:1 4:2 2:3 3:4")]
    public void RanksCountStrictlyLowerTimesAfterEveryMove(string steps, string ranks)
    {
        var ladder = new TimeLadder([]);
        foreach (var (user, time) in Pairs(steps))
        {
            ladder.Set(user, time);
        }

        var expected = Pairs(ranks).ToList();
        Assert.Equal(expected.Count, ladder.Participants);
        // RankOf takes a time, not a user, so each user's time is looked up first.
        Assert.Equal(expected, expected.Select(pair => (pair.User, (float)ladder.RankOf(ladder.TimeOf(pair.User)!.Value))));
    }

    [Fact]
    public void ManyPlayersMovingAgreeWithACountAndSortOverAllTimes()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        // Next excludes its upper bound, so 1500 users share at most 399 different times.
        var loaded = Enumerable.Range(1, 1500).Select(user => ((long)user, (float)random.Next(1, 400))).ToList();
        var ladder = new TimeLadder(loaded);
        var times = loaded.ToDictionary(entry => entry.Item1, entry => entry.Item2);
        for (var step = 0; step < 6000; step++)
        {
            // New players and moves both ways, on few distinct times so ties cross block edges.
            var user = (long)random.Next(1, 2500);
            var time = (float)random.Next(1, 400);
            ladder.Set(user, time);
            times[user] = time;
        }

        AssertAgrees(ladder, times);

        // Most players leaving for one slow time empties whole blocks.
        for (var user = 1L; user <= 2000; user++)
        {
            // 1000 is slower than all the random times. Users up to 2000 who were not yet in the
            // ladder join it here.
            ladder.Set(user, 1000);
            times[user] = 1000;
        }

        AssertAgrees(ladder, times);
    }

    [Fact]
    public void AnEmptyLadderRanksAnyTimeFirst()
    {
        var ladder = new TimeLadder([]);

        // With no times held, the rank is 1 + 0 and an unknown user's time is null.
        Assert.Equal((0, 1, null), (ladder.Participants, ladder.RankOf(3), ladder.TimeOf(1)));
        Assert.Empty(ladder.Leaders(20));
    }

    private static void AssertAgrees(TimeLadder ladder, Dictionary<long, float> times)
    {
        Assert.Equal(times.Count, ladder.Participants);
        // Some probes are times that nobody holds: 0.5 lies below them all, and 1001 must rank
        // just after the last participant.
        foreach (var probe in new float[] { 0.5f, 1, 2, 57, 200, 399, 400, 1000, 1001 })
        {
            Assert.Equal(1 + times.Values.Count(time => time < probe), ladder.RankOf(probe));
        }

        // The tuples sort by time and then by user, so equal times are listed with the lowest user
        // first.
        Assert.Equal(times.Select(entry => (entry.Value, entry.Key)).Order().Take(50), ladder.Leaders(50));
        Assert.All(times, entry => Assert.Equal(entry.Value, ladder.TimeOf(entry.Key)));
    }

    private static IEnumerable<(long User, float Time)> Pairs(string text) =>
        text.Split(' ').Select(pair => pair.Split(':')).Select(parts => (long.Parse(parts[0]), float.Parse(parts[1])));
}
