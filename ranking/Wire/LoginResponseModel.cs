/*
 * Serializes as command, error, userId, name, because BaseModel's negative orders sort first.
 */
namespace Ranking.Wire;

public sealed class LoginResponseModel : BaseModel
{
    public required string UserId { get; init; }

    public required string Name { get; init; }
}
