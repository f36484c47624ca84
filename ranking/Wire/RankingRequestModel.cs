namespace Ranking.Wire;

public sealed class RankingRequestModel : BaseModel
{
    /// <summary>Sent empty by the game; the service reads nothing from it.</summary>
    public List<Record>? Records { get; init; }
}
