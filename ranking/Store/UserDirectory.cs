namespace Ranking.Store;

/// <summary>
/// Every user, by the digest of their id, held in memory so that a request finds its user without a
/// query. Loaded whole on first use and again after a failed commit; writer's thread only. Users who kept
/// the first name share its one string.
/// </summary>
internal sealed class UserDirectory(BatchedWriter writer)
{
    private readonly Dictionary<UserDigest, (long Id, string Name)> byDigest = [];
    private bool loaded;

    public (long Id, string Name)? Find(UserKey key)
    {
        Load();
        return byDigest.TryGetValue(key.Value, out var user) ? user : null;
    }

    public void Add(UserKey key, string publicId, string name)
    {
        Load();
        writer.Write();
        var insert = writer.Command("INSERT INTO users (secret_digest, public_id, name) VALUES ($digest, $public, $name) RETURNING id", "$digest", "$public", "$name");
        insert.Parameters["$digest"].Value = key.Digest;
        insert.Parameters["$public"].Value = publicId;
        insert.Parameters["$name"].Value = name;
        byDigest.Add(key.Value, ((long)insert.ExecuteScalar()!, Shared(name)));
    }

    public void Rename(UserKey key, long id, string name)
    {
        writer.Write();
        var update = writer.Command("UPDATE users SET name = $name WHERE id = $id", "$name", "$id");
        update.Parameters["$name"].Value = name;
        update.Parameters["$id"].Value = id;
        update.ExecuteNonQuery();
        byDigest[key.Value] = (id, Shared(name));
    }

    /// <summary>After a rollback: what is held may include users the database lost.</summary>
    public void Forget()
    {
        byDigest.Clear();
        loaded = false;
    }

    private void Load()
    {
        if (loaded)
        {
            return;
        }

        byDigest.EnsureCapacity(Convert.ToInt32(writer.Command("SELECT count(*) FROM users").ExecuteScalar()));
        using var result = writer.Command("SELECT id, secret_digest, name FROM users").ExecuteReader();
        while (result.Read())
        {
            byDigest.Add(UserDigest.Of((byte[])result[1]), (result.GetInt64(0), Shared(result.GetString(2))));
        }

        loaded = true;
    }

    private static string Shared(string name) => name == RankingStore.DefaultName ? RankingStore.DefaultName : name;
}
