namespace Ranking.Wire;

public sealed class RegisterRecordResponseModel : BaseModel
{
    public required string UserId { get; init; }

    /// <summary>The played game's all-time record, then its monthly record.</summary>
    public required List<Record> Records { get; init; }
}
