namespace Ranking.Wire;

public sealed class RenameResponseModel : BaseModel
{
    public required string UserId { get; init; }

    /// <summary>The name as stored, after cleaning.</summary>
    public required string Name { get; init; }
}
