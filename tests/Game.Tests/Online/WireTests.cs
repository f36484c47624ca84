using System.Text;
using Game.Online;
using TestSupport;

namespace Game.Tests.Online;

public class WireTests
{
    const string Id = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void EachCallPostsItsExactBodyToItsPath()
    {
        using var peer = new LoopbackHttpServer(LoopbackReply.Text(200, "{}"));
        using var online = new OnlineHost($"http://127.0.0.1:{peer.Port}/");
        VriskUser.StoreId(Id);

        online.Register(GameType.Tile, 12.5f);
        online.Run<GetRecordResponseModel>(VriskCall.GetRecords);
        online.Run<RankingResponseModel>(VriskCall.TopRanks);
        online.Run<RenameResponseModel>(done => VriskCall.Rename("ゆうしゃ", done));
        online.Login();

        (string, string, string)[] expected =
        [
            ("/ranking/register/", "application/json",
                $$"""{"command":0,"error":0,"userId":"{{Id}}","records":[""" +
                """{"gameType":5,"termType":1,"score":12.5,"rank":0,"numParticipants":0,"isBest":false},""" +
                """{"gameType":5,"termType":2,"score":12.5,"rank":0,"numParticipants":0,"isBest":false}]}"""),
            ("/ranking/get/", "application/json", $$"""{"command":0,"error":0,"userId":"{{Id}}"}"""),
            ("/ranking/top/", "application/json", """{"command":0,"error":0,"records":[]}"""),
            ("/user/rename/", "application/json", $$"""{"command":0,"error":0,"userId":"{{Id}}","name":"ゆうしゃ"}"""),
            ("/user/login/", "application/json", $$"""{"command":0,"error":0,"userId":"{{Id}}"}"""),
        ];
        Assert.All(peer.Received, r => Assert.Equal("POST", r.Method));
        Assert.Equal(expected, peer.Received.Select(r => (r.Path, r.Headers["content-type"], Encoding.UTF8.GetString(r.Body))));
        Assert.All(peer.Received, r => Assert.False(r.Body.AsSpan().StartsWith("\uFEFF"u8)));
    }
}
