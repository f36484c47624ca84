/*
 * Runs JsonFilePrefsStore on real files in a temporary folder: a plain round trip, a save cut
 * short, a leftover temporary file and damaged contents. A restart is played by making a second
 * store on the same path, which has only the file to go by. ErrorChannel is shared, so the
 * constructor drains it before each test; the tests can then demand that it holds no report, or a
 * single one.
 */
using System.Text;

namespace Engine.Tests.Prefs;

public sealed class PrefsFileStoreTests : IDisposable
{
    readonly PrefsTempFolder temp = new();

    public PrefsFileStoreTests() => ErrorChannel.Drain();

    public void Dispose()
    {
        // PlayerPrefs lets go of its store before the folder that holds the store's file is
        // deleted.
        PlayerPrefs.Reset();
        temp.Dispose();
    }

    [Fact]
    public void Saved_values_survive_a_restart_with_their_types()
    {
        PlayerPrefs.UseStore(new JsonFilePrefsStore(temp.PrefsPath));
        PlayerPrefs.SetInt("min", int.MinValue);
        PlayerPrefs.SetInt("gone", 1);
        PlayerPrefs.SetFloat("tenth", 0.1f);
        PlayerPrefs.SetFloat("max", float.MaxValue);
        // JSON has no number for NaN or infinity, so this value and the next test that the store
        // writes them in some other form.
        PlayerPrefs.SetFloat("nan", float.NaN);
        PlayerPrefs.SetFloat("low", float.NegativeInfinity);
        PlayerPrefs.SetString("name", "勇者 \"quoted\"\n😀");
        PlayerPrefs.SetString("empty", "");
        PlayerPrefs.SetString("7", "key that looks like a number");
        PlayerPrefs.DeleteKey("gone");
        PlayerPrefs.Save();

        PlayerPrefs.UseStore(new JsonFilePrefsStore(temp.PrefsPath));

        Assert.Equal(int.MinValue, PlayerPrefs.GetInt("min"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        // The default of 42 would show up in place of a lost value. NaN matches here because
        // Assert.Equal compares with Equals and not with ==.
        Assert.Equal([0.1f, float.MaxValue, float.NaN, float.NegativeInfinity],
            new[] { "tenth", "max", "nan", "low" }.Select(k => PlayerPrefs.GetFloat(k, 42f)));
        Assert.Equal(["勇者 \"quoted\"\n😀", "", "key that looks like a number"],
            new[] { "name", "empty", "7" }.Select(k => PlayerPrefs.GetString(k, "missing")));
        // The type is saved with the value: "tenth" is still a float after the restart, so an
        // integer read gives the default.
        Assert.Equal(-1, PlayerPrefs.GetInt("tenth", -1));
        Assert.Empty(ErrorChannel.Drain());
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_loses_nothing_saved_before()
    {
        var store = new JsonFilePrefsStore(temp.PrefsPath);
        store.Set("score", PrefValue.Of(1));
        store.Save();
        var saved = File.ReadAllBytes(temp.PrefsPath);

        store.Set("score", PrefValue.Of(2));
        store.Set("extra", PrefValue.Of("new"));
        // The hook runs when the new contents are written but have not yet taken the place of the
        // old file. Throwing from it stands for a crash at that moment.
        store.BeforeReplace = () =>
        {
            // The old file must still be whole while the new one waits beside it.
            Assert.Equal(saved, File.ReadAllBytes(temp.PrefsPath));
            throw new IOException("power cut");
        };
        Assert.Throws<IOException>(store.Save);

        // The restarted store must give the first save in full: score 1 and no "extra". The
        // interrupted save is not reported as an error.
        var restarted = new JsonFilePrefsStore(temp.PrefsPath);
        Assert.True(restarted.TryGet("score", out var score));
        Assert.Equal(PrefValue.Of(1), score);
        Assert.False(restarted.HasKey("extra"));
        Assert.Empty(ErrorChannel.Drain());
    }

    [Fact]
    public void A_half_written_temporary_file_is_ignored_and_replaced_at_the_next_save()
    {
        var store = new JsonFilePrefsStore(temp.PrefsPath);
        store.Set("score", PrefValue.Of(1));
        store.Save();
        // The intact file stays beside a temporary one whose JSON breaks off in the middle of an
        // entry.
        File.WriteAllText(temp.PrefsPath + ".tmp", """{"score":{"in""");

        var restarted = new JsonFilePrefsStore(temp.PrefsPath);
        Assert.True(restarted.TryGet("score", out var score));
        Assert.Equal(PrefValue.Of(1), score);

        restarted.Set("score", PrefValue.Of(3));
        restarted.Save();
        // The save reuses the temporary name and moves the result over prefs.json, so no second
        // file is left.
        Assert.Equal(["prefs.json"], temp.Files());
        Assert.True(new JsonFilePrefsStore(temp.PrefsPath).TryGet("score", out score));
        Assert.Equal(PrefValue.Of(3), score);
        Assert.Empty(ErrorChannel.Drain());
    }

    /// <summary>
    /// Some cases are not JSON at all, others are JSON of the wrong shape. An entry must be an
    /// object with one known type name and a value that fits it, so {"int":1,"float":2} fails for
    /// having two and {"int":1.5} for not being whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"score\":{\"int\":1}")]
    [InlineData("[]")]
    [InlineData("{\"score\":1}")]
    [InlineData("{\"score\":{}}")]
    [InlineData("{\"score\":{\"int\":\"1\"}}")]
    [InlineData("{\"score\":{\"int\":1.5}}")]
    [InlineData("{\"score\":{\"int\":1,\"float\":2}}")]
    [InlineData("{\"score\":{\"bool\":true}}")]
    [InlineData("{\"score\":{\"float\":\"fast\"}}")]
    [InlineData("\u0000\u0001garbage\u00ff")]
    public void A_damaged_file_is_set_aside_with_its_bytes_and_reported_once(string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(temp.PrefsPath, bytes);

        var store = new JsonFilePrefsStore(temp.PrefsPath);

        // None of the contents are used, even where a "score" entry could be made out; the store
        // starts empty.
        Assert.False(store.HasKey("score"));
        var report = Assert.Single(ErrorChannel.Drain());
        // A single file remains, so the damaged one was renamed and not copied. Its name appears
        // in the report, which lets a user find the old bytes.
        var aside = Assert.Single(temp.Files());
        Assert.StartsWith("prefs.json.damaged-", aside);
        Assert.Contains(aside, report);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(temp.Folder, aside)));

        // The store goes on working after the damage: a save makes a new prefs.json, leaves the
        // file set aside alone and reports nothing more.
        store.Set("score", PrefValue.Of(5));
        store.Save();
        Assert.Equal(["prefs.json", aside], temp.Files());
        Assert.Empty(ErrorChannel.Drain());
    }
}
