namespace Ranking.Wire;

public sealed class RegisterRecordRequestModel : BaseModel
{
    public required string UserId { get; init; }

    /// <summary>The played game's result, once per term it counts for (all-time, monthly).</summary>
    public required List<Record> Records { get; init; }
}
