namespace Ranking.Wire;

public sealed class LoginRequestModel : BaseModel
{
    /// <summary>The id to log in with; "" asks for a new user.</summary>
    public required string UserId { get; init; }
}
