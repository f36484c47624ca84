namespace Ranking.Wire;

/// <summary>One result of a player in one game and term.</summary>
public sealed class Record
{
    public required int GameType { get; init; }

    public required int TermType { get; init; }

    /// <summary>Seconds, lower is better; -1 when the player has none.</summary>
    public required float Score { get; init; }

    /// <summary>1 is the best; -1 when the player has no result.</summary>
    public int Rank { get; init; }

    public int NumParticipants { get; init; }

    public bool IsBest { get; init; }
}
