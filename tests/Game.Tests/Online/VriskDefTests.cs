using System.Globalization;
using Engine;
using Game.Online;
using Varnholt.Input;
using Record = Game.Online.Record;

namespace Game.Tests.Online;

public class VriskDefTests
{
    // Expected keys from md5sum of the readable names.
    [Fact]
    public void KeysAreDigestsOfTheReadableNames()
    {
        Assert.Equal("7bef441edc5feac998536d15ca194fc6", VriskDef.PP_KEY_USER_ID);
        Assert.Equal("fc9648fcb8f30de985f435199a8a8cc2", VriskDef.PP_KEY_USER_NAME);
        Assert.Equal("b5aa0524154543d1d9b61a7531daa15c", VriskDef.PP_KEY_ADS_COUNT);
    }

    [Theory]
    [InlineData(7, "7")]
    [InlineData(0, "0")]
    [InlineData(1234, "1,234")]
    [InlineData(1234567, "1,234,567")]
    public void RankingFormatGroupsThousands(int value, string expected) =>
        Assert.Equal(expected, value.ToString(VriskDef.FORMAT_RANKING, CultureInfo.InvariantCulture));

    [Theory]
    [InlineData(1.23456f, "1.235")]
    [InlineData(0.5f, "0.500")]
    [InlineData(12.5f, "12.500")]
    public void ScoreFormatHasThreeDecimals(float value, string expected) =>
        Assert.Equal(expected, value.ToString(VriskDef.FORMAT_SCORE, CultureInfo.InvariantCulture));

    static Record R(int gameType, int termType, float score = 0f) => new() { gameType = gameType, termType = termType, score = score };

    [Fact]
    public void SearchRecordMatchesWireCodesFirstInListOrder()
    {
        Record[] records = [R(0, 0), R(1, 1, 2f), R(1, 1, 3f), R(4, 3)];

        Assert.Same(records[1], VriskDef.SearchRecord(records, 0, TermType.Best));
        Assert.Same(records[1], VriskDef.SearchRecord(records, GameType.Arrows, TermType.Best));
        Assert.Same(records[3], VriskDef.SearchRecord(records, 3, 2));
        Assert.Null(VriskDef.SearchRecord(records, GameType.Tile, TermType.Best));
    }

    [Fact]
    public void SearchRecordsOrdersByGameAndSkipsMissing()
    {
        Record[] records = [R(4, 1), R(5, 2), R(1, 1), R(2, 2)];

        Assert.Equal([records[2], records[0]], VriskDef.SearchRecords(records, TermType.Best));
        Assert.Equal([records[3], records[1]], VriskDef.SearchRecords(records, TermType.Monthly));
        Assert.Empty(VriskDef.SearchRecords(records, TermType.LastMonth));
    }

    [Fact]
    public void SearchRanksOrdersByGameAndSkipsMissing()
    {
        Rank[] ranks = [new() { gameType = 5, termType = 3 }, new() { gameType = 2, termType = 3 }, new() { gameType = 2, termType = 3 }];

        Assert.Same(ranks[1], VriskDef.SearchRank(ranks, 1, TermType.LastMonth));
        Assert.Null(VriskDef.SearchRank(ranks, 1, 1));
        Assert.Equal([ranks[1], ranks[0]], VriskDef.SearchRanks(ranks, TermType.LastMonth));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080")]
    [InlineData("http://127.0.0.1:49152/", "http://127.0.0.1:49152")]
    [InlineData("http://[::1]:8080", "http://[::1]:8080")]
    [InlineData("http://localhost:8080", "http://localhost:8080")]
    [InlineData("https://ranking.example.org/api/", "https://ranking.example.org/api")]
    public void UrlTakesHttpsOrLoopbackWithoutTrailingSlash(string address, string expected)
    {
        VriskDef.URL = address;

        Assert.Equal(expected, VriskDef.URL);
        VriskDef.URL = VriskDef.DEFAULT_URL;
    }

    [Theory]
    [InlineData("http://ranking.example.org")]
    [InlineData("http://192.168.1.10:5080")]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("127.0.0.1:5080")]
    [InlineData("https://ranking.example.org/?user=1")]
    [InlineData("https://someone:secret@ranking.example.org")]
    public void UrlRefusesCleartextToOtherMachinesAndOddAddresses(string address)
    {
        Assert.Throws<ArgumentException>(() => VriskDef.URL = address);
        Assert.Equal(VriskDef.DEFAULT_URL, VriskDef.URL);
    }

    [Theory]
    [InlineData(96f, 11.3385824f)]
    [InlineData(420f, 49.6062981f)]
    public void ArrowsSwipeMinimumFollowsTheDensityTheInputModuleFound(float dpi, float expected)
    {
        World.Reset();
        Screen.SetSize(540, 960, dpi);
        SenraDef.Init();

        Assert.Equal(expected, VriskDef.ARROWS_MINIMUM_DISTANCE_IN_PIXELS, 4);
        VriskDef.ARROWS_MINIMUM_DISTANCE_IN_PIXELS = 30f;
        Assert.Equal(30f, VriskDef.ARROWS_MINIMUM_DISTANCE_IN_PIXELS);
        World.Reset();
    }
}
