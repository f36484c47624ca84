/*
 * Checks how resource paths turn into typed assets: from JSON, text, sound, font and image files,
 * and from registered factories. Each test writes files into a temporary root, loads them by a
 * path without extension, and looks at the result and at the warnings or errors left behind. The
 * engine's resource state is static, so the folder helper resets it around each test.
 */
namespace Engine.Tests.Assets;

public class ResourcesTests : IDisposable
{
    /// <summary>
    /// A plain class that is no engine asset, to show that JSON can fill one; its initial values
    /// are the defaults a file may leave out.
    /// </summary>
    public class Timings
    {
        public float delay = 1f;
        public int rounds = 3;
        public string title = "";
    }

    public class Level : SettingsAsset
    {
        public string[] scenePaths = [];
    }

    /// <summary>
    /// xUnit makes a new instance of the test class for each test case, so each one gets an empty
    /// root and a cleared cache.
    /// </summary>
    readonly ResourcesFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Json_asset_maps_onto_its_class_keeping_defaults_for_missing_fields()
    {
        // The file leaves out rounds, which must stay 3, and has a field the class lacks, which
        // must be ignored.
        folder.Write("Kernel/Timings.json", """{ "delay": 0.25, "title": "開始", "unknown": 1 }""");
        folder.Write("Kernel/Levels/First.json", """{ "scenePaths": ["A", "B"] }""");

        var timings = Resources.Load<Timings>("Kernel/Timings");
        var level = Resources.Load<Level>("Kernel/Levels/First");

        Assert.Equal((0.25f, 3, "開始"), (timings!.delay, timings.rounds, timings.title));
        Assert.Equal("First", level!.Name);
        Assert.Equal(["A", "B"], level.scenePaths);
    }

    [Theory]
    [InlineData("Notes.txt", "Notes")]
    [InlineData("Data/Table.json", "Data/Table")]
    public void Text_and_json_files_load_as_text_assets(string file, string path)
    {
        folder.Write(file, "\uFEFF{ \"a\": \"é\" }");

        var asset = Resources.Load<TextAsset>(path);

        Assert.Equal(("{ \"a\": \"é\" }", Path.GetFileNameWithoutExtension(file)), (asset!.Text, asset.Name));
        // The generic and the Type-taking load share one cache, so both give the same object.
        Assert.Same(asset, Resources.Load(path, typeof(TextAsset)));
    }

    [Fact]
    public void Wav_file_loads_as_an_audio_clip_named_after_it()
    {
        folder.Write("Sounds/Click.wav", AudioClip.Create("", 10, 2, 22050).EncodeWav());

        var clip = Resources.Load<AudioClip>("Sounds/Click");

        Assert.Equal(("Click", 2, 10), (clip!.Name, clip.Channels, clip.Samples));
    }

    [Fact]
    public void Ttf_file_loads_as_a_font()
    {
        folder.Write("Fonts/Gothic.ttf", Text.FontFiles.Shipped);

        Assert.Equal("Gothic", Resources.Load<Font>("Fonts/Gothic")!.Name);
    }

    [Theory]
    [InlineData("Textures/Icon.png")]
    [InlineData("Textures/Icon.jpg")]
    public void Image_file_loads_as_a_texture_or_a_whole_texture_sprite(string file)
    {
        var image = new Texture2D(4, 2);
        folder.Write(file, file.EndsWith(".png") ? image.EncodeToPNG() : image.EncodeToJPG());

        // One file answers several types: asking for the base Texture gives the decoded picture,
        // and Sprite gives a sprite over its full 4 x 2 area. RenderTexture gives null, though it
        // is a texture type too.
        var texture = Resources.Load<Texture>("Textures/Icon");
        var sprite = Resources.Load<Sprite>("Textures/Icon");

        Assert.Equal(("Icon", 4, 2), (texture!.Name, texture.Width, texture.Height));
        Assert.Equal((new Rect(0, 0, 4, 2), "Icon"), (sprite!.Rect, sprite.Name));
        Assert.Null(Resources.Load<RenderTexture>("Textures/Icon"));
    }

    /// <summary>
    /// The cases are a path with nothing there, a folder, a path that wrongly includes the
    /// extension, and an empty path. These are ordinary misses, so they log no warning.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("Kernel")]
    [InlineData("Kernel/Timings.json")]
    [InlineData("")]
    public void Unknown_path_gives_null(string path)
    {
        folder.Write("Kernel/Timings.json", "{}");

        Assert.Null(Resources.Load<Timings>(path));
        Assert.Empty(folder.Warnings);
    }

    [Fact]
    public void Wrong_type_gives_null()
    {
        folder.Write("Kernel/Timings.json", "{}");

        Assert.Null(Resources.Load<AudioClip>("Kernel/Timings"));
        Assert.Null(Resources.Load<Texture>("Kernel/Timings"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Kernel/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/outside")]
    [InlineData("C:/outside")]
    public void Path_leaving_the_root_gives_null_and_a_warning(string path)
    {
        // For paths that resolve to it, this file really exists beside the root, so null comes
        // from the refusal and not from a missing file.
        folder.Write("../outside.json", "{}");
        try
        {
            Assert.Null(Resources.Load<TextAsset>(path));
            Assert.Empty(Resources.LoadAll<TextAsset>(path));
            // One warning from Load and one from LoadAll.
            Assert.Equal(2, folder.Warnings.Count);
        }
        finally
        {
            // The file lies outside the temporary root, so the folder's own clean-up would not
            // remove it.
            File.Delete(Path.Combine(folder.Root, "../outside.json"));
        }
    }

    [Fact]
    public void Load_all_takes_assets_of_the_type_directly_in_the_folder_in_ordinal_name_order()
    {
        foreach (var name in new[] { "b", "a10", "a2", "B" })
            folder.Write($"Levels/{name}.json", $$"""{ "scenePaths": ["{{name}}"] }""");
        // If LoadAll tried to decode this file, an error would be logged, and the last assertion
        // expects none.
        folder.Write("Levels/broken.wav", [1, 2, 3]);
        folder.Write("Levels/notes.txt", "not a level");
        folder.Write("Levels/Deeper/c.json", "{}");
        // Has no file behind it, yet must be listed and sorted among the files.
        Resources.Register("Levels/a3", () => new Level { Name = "a3", scenePaths = ["registered"] });

        var levels = Resources.LoadAll<Level>("Levels");

        // Ordinal order compares character codes: the capital B comes before the small letters,
        // and a10 before a2 because 1 is below 2.
        Assert.Equal(["B", "a10", "a2", "a3", "b"], levels.Select(l => l.Name));
        Assert.Equal("registered", levels[3].scenePaths[0]);
        Assert.Empty(Resources.LoadAll<Level>("Nowhere"));
        Assert.Empty(ErrorChannel.Entries);
    }

    [Fact]
    public void Registered_asset_wins_over_the_file_of_its_type_only()
    {
        folder.Write("Shared/Item.json", """{ "rounds": 9 }""");
        var built = 0;
        Resources.Register("Shared/Item", () => { built++; return new Timings { rounds = 1 }; });

        Assert.Equal(1, Resources.Load<Timings>("Shared/Item")!.rounds);
        // The factory's result is cached, so repeated loads give one object and the counter stays
        // at 1.
        Assert.Same(Resources.Load<Timings>("Shared/Item"), Resources.Load<Timings>("Shared/Item"));
        Assert.Equal(1, built);
        // The factory makes a Timings, so a request for text passes it by and reads the JSON file.
        Assert.NotNull(Resources.Load<TextAsset>("Shared/Item"));
    }

    [Fact]
    public void Cache_holds_until_unused_assets_are_unloaded()
    {
        folder.Write("Kernel/Timings.json", """{ "rounds": 5 }""");
        var first = Resources.Load<Timings>("Kernel/Timings");
        folder.Write("Kernel/Timings.json", """{ "rounds": 6 }""");

        // The file now says 6, but the cached object is returned until the unload empties the
        // cache.
        Assert.Same(first, Resources.Load<Timings>("Kernel/Timings"));
        Resources.UnloadUnusedAssets();
        Assert.Equal(6, Resources.Load<Timings>("Kernel/Timings")!.rounds);
    }

    [Fact]
    public void Unreadable_files_give_null_with_an_error()
    {
        // Broken exists as both JSON and PNG, and the requested type decides which one is read and
        // fails.
        folder.Write("Broken.json", "{ \"rounds\": ");
        folder.Write("Broken.png", [0x89, 0x50, 0x4E, 0x47]);
        folder.Write("Sounds/Theme.ogg", [0x4F, 0x67, 0x67, 0x53]);
        Resources.Register("Throws", () => throw new InvalidOperationException("no template"));

        Assert.Null(Resources.Load<Timings>("Broken"));
        Assert.Null(Resources.Load<AudioClip>("Sounds/Theme"));
        Assert.Null(Resources.Load<Sprite>("Broken"));
        Assert.Null(Resources.Load<Timings>("Throws"));

        var errors = ErrorChannel.Drain();
        Assert.Equal(4, errors.Length);
        // Errors come in load order, so index 1 belongs to the second load, the sound file.
        Assert.Contains("OGG", errors[1]);
    }
}
