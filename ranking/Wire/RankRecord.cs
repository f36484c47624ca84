namespace Ranking.Wire;

/// <summary>One row of a ranking.</summary>
public sealed class RankRecord
{
    /// <summary>The player's public id, never the secret one they log in with.</summary>
    public required string UserId { get; init; }

    public required string Name { get; init; }

    public required float Score { get; init; }

    public required int Rank { get; init; }
}
