namespace Ranking.Wire;

/// <summary>The <c>error</c> member of a refused request's reply.</summary>
public enum ErrorCode
{
    None = 0,

    /// <summary>The body is not JSON, too large, misses a member, or holds a wrong type or value (also a user id this service never issues).</summary>
    BadRequest = 1,

    /// <summary>No user holds the given id.</summary>
    UnknownUser = 2,

    /// <summary>The name rules refuse the name.</summary>
    InvalidName = 3,

    /// <summary>The time is not finite, at most 0 or over 3,600 s.</summary>
    InvalidScore = 4,

    /// <summary>The database cannot take writes now (full disk, read-only or vanished file); sent with HTTP 503.</summary>
    Unavailable = 5,

    /// <summary>The client's address has made as many new accounts as it may for now; sent with HTTP 429.</summary>
    TooManyAccounts = 6,
}
