namespace Ranking.Wire;

/// <summary>The <c>error</c> member of a refused request's reply (sent with HTTP 400).</summary>
public enum ErrorCode
{
    None = 0,

    /// <summary>The body is not JSON, too large, misses a member, or holds a wrong type or value (also a user id this service never issues).</summary>
    BadRequest = 1,

    /// <summary>No user holds the given id.</summary>
    UnknownUser = 2,

    /// <summary>The name is empty once cleaned.</summary>
    InvalidName = 3,

    /// <summary>The time is not finite, at most 0 or over 3,600 s.</summary>
    InvalidScore = 4,
}
