namespace Ranking.Wire;

/// <summary>The ranking of one game and term, best first.</summary>
public sealed class Rank
{
    public required int GameType { get; init; }

    public required int TermType { get; init; }

    public required List<RankRecord> RankRecords { get; init; }
}
