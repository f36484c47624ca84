/*
 * Checks typed reads, defaults and deletion in PlayerPrefs on a fresh in-memory store for each
 * test, so nothing touches the disk.
 */
namespace Engine.Tests.Prefs;

public sealed class PlayerPrefsTests : IDisposable
{
    public PlayerPrefsTests() => PlayerPrefs.UseStore(new MemoryPrefsStore());

    public void Dispose() => PlayerPrefs.Reset();

    [Fact]
    public void Values_are_read_back_only_as_the_type_they_were_set_with()
    {
        PlayerPrefs.SetInt("count", 7);
        PlayerPrefs.SetFloat("volume", 0.25f);
        PlayerPrefs.SetString("name", "ゆう");

        Assert.Equal((7, 0.25f, "ゆう"), (PlayerPrefs.GetInt("count"), PlayerPrefs.GetFloat("volume"), PlayerPrefs.GetString("name")));
        // A read of another type gives the default and does not convert: "volume" holds a float,
        // so GetInt returns -1 and not 0.
        Assert.Equal((-1, -1f, "none"), (PlayerPrefs.GetInt("volume", -1), PlayerPrefs.GetFloat("count", -1f), PlayerPrefs.GetString("count", "none")));
        Assert.Equal((0, 0f, ""), (PlayerPrefs.GetInt("missing"), PlayerPrefs.GetFloat("missing"), PlayerPrefs.GetString("missing")));
        // Keys are case-sensitive, so "Count" is missing although "count" is set.
        Assert.Equal(0, PlayerPrefs.GetInt("Count"));

        PlayerPrefs.SetString("count", "seven");
        // A key holds one value of one type. Setting the string replaced the 7, so the integer
        // read falls back to 5.
        Assert.Equal((5, "seven"), (PlayerPrefs.GetInt("count", 5), PlayerPrefs.GetString("count")));
    }

    [Fact]
    public void Keys_can_be_tested_and_deleted()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);

        PlayerPrefs.DeleteKey("a");
        // Deleting a key that was never set does nothing and does not throw.
        PlayerPrefs.DeleteKey("never-set");
        Assert.Equal((false, true), (PlayerPrefs.HasKey("a"), PlayerPrefs.HasKey("b")));

        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("b"));
    }
}
