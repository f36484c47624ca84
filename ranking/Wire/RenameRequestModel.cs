/*
 * Carries the name before cleaning, so the one in RenameResponseModel may differ.
 */
namespace Ranking.Wire;

public sealed class RenameRequestModel : BaseModel
{
    public required string UserId { get; init; }

    public required string Name { get; init; }
}
