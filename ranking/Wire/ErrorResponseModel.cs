namespace Ranking.Wire;

/// <summary>The reply to a refused request: only the base members.</summary>
public sealed class ErrorResponseModel : BaseModel;
