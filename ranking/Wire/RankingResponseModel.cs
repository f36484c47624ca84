namespace Ranking.Wire;

public sealed class RankingResponseModel : BaseModel
{
    /// <summary>One ranking per game and term, games in order, each game's terms in order.</summary>
    public required List<Rank> Ranks { get; init; }
}
