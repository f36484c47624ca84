/*
 * Requires a non-null userId: under WireJson.Options, a body lacking it fails to deserialize.
 */
namespace Ranking.Wire;

public sealed class GetRecordRequestModel : BaseModel
{
    public required string UserId { get; init; }
}
