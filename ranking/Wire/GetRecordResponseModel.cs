namespace Ranking.Wire;

public sealed class GetRecordResponseModel : BaseModel
{
    public required string UserId { get; init; }

    /// <summary>One record per game and term, games in order, each game's terms in order.</summary>
    public required List<Record> Records { get; init; }
}
