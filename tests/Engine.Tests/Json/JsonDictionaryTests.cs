/*
 * Covers how JsonMapper writes and reads the SerializableDictionary fields of Keyed. String keys
 * become the member names of a JSON object, while a dictionary with another key type is passed
 * over like any field without a mapping. Null, empty, repeated and ill-fitting input each have a
 * case.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonDictionaryTests
{
    [Fact]
    public void A_text_keyed_dictionary_is_an_object_of_its_entries_and_other_keys_have_no_mapping()
    {
        var keyed = new Keyed
        {
            flags = new() { ["Gadget/開く"] = true, ["b"] = false },
            paths = new() { ["p"] = [new Point { x = 1, y = 2 }] },
            byNumber = new() { [1] = true },
        };

        // byNumber holds an entry here, so its absence from the text and the null read back show
        // that the int key is what excludes it.
        var json = JsonMapper.ToJson(keyed);
        var read = JsonMapper.FromJson<Keyed>(json)!;

        Assert.Equal("""{"flags":{"Gadget/開く":true,"b":false},"paths":{"p":[{"x":1,"y":2}]}}""", json);
        Assert.Equal(keyed.flags, read.flags);
        Assert.Equal((1f, 2f), (read.paths!["p"][0].x, read.paths["p"][0].y));
        Assert.Null(read.byNumber);
    }

    [Theory]
    [InlineData("""{"flags":null}""", null)]
    [InlineData("""{"flags":{}}""", "")]
    [InlineData("""{"flags":{"a":true,"a":false}}""", "a=False")]
    public void Reading_takes_null_empty_and_the_last_of_a_repeated_key(string json, string? entries)
    {
        var read = JsonMapper.FromJson<Keyed>(json)!;

        // Null stays apart from the empty text, so a dictionary read as null is not confused with
        // one read as empty.
        Assert.Equal(entries, read.flags is null ? null : string.Join(",", read.flags.Select(e => $"{e.Key}={e.Value}")));
    }

    [Theory]
    [InlineData("""{"flags":[true]}""")]
    [InlineData("""{"flags":{"a":1}}""")]
    public void A_dictionary_that_does_not_fit_is_a_format_error(string json) =>
        Assert.Throws<FormatException>(() => JsonMapper.FromJson<Keyed>(json));

    /// <summary>
    /// Writing turns a null dictionary into {}, so null does not survive a round trip: it reads
    /// back as an empty dictionary.
    /// </summary>
    [Fact]
    public void An_absent_dictionary_is_written_empty() =>
        Assert.Equal("""{"flags":{},"paths":{}}""", JsonMapper.ToJson(new Keyed()));
}
