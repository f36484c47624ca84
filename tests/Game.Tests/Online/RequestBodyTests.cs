using System.Text;
using Engine.Json;
using Game.Online;
using Record = Game.Online.Record;

namespace Game.Tests.Online;

public class RequestBodyTests
{
    public static TheoryData<string, Game.Online.BaseModel, string> Bodies => new()
    {
        { "fresh login", new LoginRequestModel(""), """{"command":0,"error":0,"userId":""}""" },
        { "login", new LoginRequestModel("0a1b"), """{"command":0,"error":0,"userId":"0a1b"}""" },
        { "get records", new GetRecordRequestModel("0a1b"), """{"command":0,"error":0,"userId":"0a1b"}""" },
        { "top ranks", new RankingRequestModel(), """{"command":0,"error":0,"records":[]}""" },
        { "rename", new RenameRequestModel("0a1b", "ゆうしゃ"), """{"command":0,"error":0,"userId":"0a1b","name":"ゆうしゃ"}""" },
        {
            "register Tile 12.5", new RegisterRecordRequestModel("0a1b", GameType.Tile, 12.5f),
            """{"command":0,"error":0,"userId":"0a1b","records":[""" +
            """{"gameType":5,"termType":1,"score":12.5,"rank":0,"numParticipants":0,"isBest":false},""" +
            """{"gameType":5,"termType":2,"score":12.5,"rank":0,"numParticipants":0,"isBest":false}]}"""
        },
        {
            "register Arrows 0.123", new RegisterRecordRequestModel("0a1b", GameType.Arrows, 0.123f),
            """{"command":0,"error":0,"userId":"0a1b","records":[""" +
            """{"gameType":1,"termType":1,"score":0.123,"rank":0,"numParticipants":0,"isBest":false},""" +
            """{"gameType":1,"termType":2,"score":0.123,"rank":0,"numParticipants":0,"isBest":false}]}"""
        },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodyIsCompactBaseMembersFirstUtf8WithoutMark(string call, Game.Online.BaseModel request, string expected)
    {
        Assert.True(expected == JsonMapper.ToJson(request), call);
        Assert.Equal(new UTF8Encoding(false).GetBytes(expected), JsonMapper.ToJsonBytes(request));
    }

    [Fact]
    public void RecordConstructorsKeepValuesUnshifted()
    {
        var twoArguments = new Record(GameType.Beat, 1.5f);
        var threeArguments = new Record(GameType.Beat, TermType.LastMonth, 1.5f);

        Assert.Equal((3, 0, 1.5f), (twoArguments.gameType, twoArguments.termType, twoArguments.score));
        Assert.Equal((3, 2, 1.5f), (threeArguments.gameType, threeArguments.termType, threeArguments.score));
    }

    [Fact]
    public void ReplyMembersMatchByNameAndMissingOnesStayAbsent()
    {
        var reply = JsonMapper.FromJson<RegisterRecordResponseModel>(
            """{"command":0,"error":0,"userId":"x","extra":[1,2],"records":[{"gameType":2,"termType":1,"score":3.25,"rank":4,"numParticipants":9,"isBest":false}]}""")!;
        var refused = JsonMapper.FromJson<RegisterRecordResponseModel>("""{"command":0,"error":4}""")!;

        var record = Assert.Single(reply.records!);
        Assert.Equal((2, 1, 3.25f, 4, 9), (record.gameType, record.termType, record.score, record.rank, record.numParticipants));
        Assert.Null(refused.records);
    }
}
