namespace Ranking.Store;

/// <summary>
/// A user id's digest, worked out on the request's thread so that the writer's thread, which every
/// write waits on, only looks it up.
/// </summary>
internal readonly struct UserKey
{
    public UserKey(string userId)
    {
        Digest = UserSecret.Digest(userId);
        Value = UserDigest.Of(Digest);
    }

    public byte[] Digest { get; }

    public UserDigest Value { get; }
}
