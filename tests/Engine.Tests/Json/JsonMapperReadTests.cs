/*
 * Checks the reading side of JsonMapper: how JSON text or UTF-8 bytes fill the fixture records,
 * and which input is refused. An empty body or a JSON null gives null, missing members keep the
 * record's defaults, and bad syntax or a value that does not fit its field ends in a
 * FormatException. Round trips lean on the writer, whose exact output JsonMapperWriteTests pins
 * down.
 */
using System.Globalization;
using System.Text;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonMapperReadTests
{
    [Fact]
    public void Reads_a_reply_matching_members_by_exact_name_and_ignoring_unknown_ones()
    {
        const string reply = """
            { "command": 3, "error": 0, "extra": {"deep": [1, 2, {"x": null}]},
              "ranks": [ { "gameType": 2, "termType": 1, "GameType": 99,
                "rankRecords": [ { "userId": "id-1", "name": "たろう\u0041", "score": 1.5e1, "rank": 1 } ] } ] }
            """;

        var model = JsonMapper.FromJson<RankingResponseModel>(reply)!;

        Assert.Equal(3, model.command);
        var rank = Assert.Single(model.ranks!);
        Assert.Equal((2, 1), (rank.gameType, rank.termType));
        var row = Assert.Single(rank.rankRecords!);
        Assert.Equal(("id-1", "たろうA", 15f, 1), (row.userId, row.name, row.score, row.rank));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"lives":null,"unknown":5}""")]
    public void Missing_members_keep_the_defaults_the_record_sets(string json)
    {
        // lives is an int and cannot hold null, so a null for it counts as missing and leaves 3 in
        // place.
        var read = JsonMapper.FromJson<Defaults>(json)!;

        Assert.Equal(3, read.lives);
        Assert.Equal("none", read.title);
        Assert.Equal([9], read.scores);
        Assert.Equal((1f, 2f), (read.origin.x, read.origin.y));
    }

    [Fact]
    public void Present_members_replace_defaults_and_null_clears_references()
    {
        // A struct that is present is built anew and not merged into the default: {"y":5} gives x
        // = 0, although the record starts with x = 1.
        var read = JsonMapper.FromJson<Defaults>("""{"lives":0,"title":null,"scores":null,"origin":{"y":5}}""")!;

        Assert.Equal(0, read.lives);
        Assert.Null(read.title);
        Assert.Null(read.scores);
        Assert.Equal((0f, 5f), (read.origin.x, read.origin.y));
    }

    [Fact]
    public void Reads_every_shape_the_writer_writes()
    {
        var shapes = new Shapes
        {
            ints = [4, 5],
            grid = [[1, 2], []],
            points = [new Point { x = 1, y = 2 }],
            origin = new Point { x = -3 },
            child = new Record { gameType = 4, score = 0.75f, isBest = true },
        };
        // These sit at the limits of their types. Infinity has no JSON number form and travels as
        // quoted text, so this also covers a float read from a string.
        var numbers = new Numbers { big = long.MinValue, huge = ulong.MaxValue, precise = Math.PI, single = float.PositiveInfinity, term = Term.Monthly, signed = Signed.High };

        var shapesBack = JsonMapper.FromJson<Shapes>(JsonMapper.ToJson(shapes))!;
        var numbersBack = JsonMapper.FromJson<Numbers>(JsonMapper.ToJsonBytes(numbers))!;

        // The records have no value equality, so the copies are compared through the text they are
        // written as.
        Assert.Equal(JsonMapper.ToJson(shapes), JsonMapper.ToJson(shapesBack));
        Assert.Equal(JsonMapper.ToJson(numbers), JsonMapper.ToJson(numbersBack));
    }

    [Fact]
    public void Private_serialised_fields_are_read_and_excluded_fields_are_left_alone()
    {
        // "dropped" is in the input but not in the assertion, because the field is private and has
        // no accessor.
        var read = JsonMapper.FromJson<Hidden>("""{"visible":10,"kept":20,"dropped":30,"skipped":40,"fixedValue":50,"Property":70}""")!;

        Assert.Equal((10, 20, 4, 5, 7), (read.visible, read.Kept, read.skipped, read.fixedValue, read.Property));
    }

    [Fact]
    public void Numbers_are_read_culture_invariant()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma as decimal separator and the dot for groups, so a culture-aware
        // parse would not read 1.5 as one and a half. The finally block puts the culture back for
        // later tests on this thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(1.5f, JsonMapper.FromJson<Record>("""{"score":1.5}""")!.score);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" \r\n\t ")]
    [InlineData("\uFEFF")]
    [InlineData("null")]
    public void An_empty_body_gives_no_record(string? body)
    {
        Assert.Null(JsonMapper.FromJson<Record>(body));
        // The byte overload gets an empty array in place of null. The lone U+FEFF becomes the
        // three bytes of a byte order mark with nothing after them.
        Assert.Null(JsonMapper.FromJson<Record>(Encoding.UTF8.GetBytes(body ?? "")));
    }

    [Fact]
    public void A_byte_order_mark_before_the_body_is_skipped()
    {
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("""{"rank":2}""")).ToArray();

        Assert.Equal(2, JsonMapper.FromJson<Record>(bytes)!.rank);
    }

    /// <summary>
    /// The cases cover broken syntax, content after the root value, a root that is not an object,
    /// and values that do not fit. 3000000000 is above the int maximum of 2147483647, and 1e40 is
    /// above the float maximum of about 3.4e38. Quoted text is refused for an int even when it
    /// spells a number, and for a float when it is a word like "fast".
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"rank":}""")]
    [InlineData("""{'rank':1}""")]
    [InlineData("""{"rank":1,}""")]
    [InlineData("""{"rank":1} {}""")]
    [InlineData("""{"rank":1}x""")]
    [InlineData("<html>500 Internal Server Error</html>")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("""{"rank":"1"}""")]
    [InlineData("""{"rank":1.5}""")]
    [InlineData("""{"rank":3000000000}""")]
    [InlineData("""{"score":1e40}""")]
    [InlineData("""{"score":"fast"}""")]
    [InlineData("""{"isBest":1}""")]
    [InlineData("""{"gameType":true}""")]
    [InlineData("""{"\ud800":1}""")]
    public void Malformed_or_mismatched_json_is_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => JsonMapper.FromJson<Record>(json));
    }

    [Theory]
    [InlineData("""{"name":"\ud800"}""")]
    [InlineData("""{"name":"a\udc00b"}""")]
    public void A_lone_surrogate_in_a_text_is_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => JsonMapper.FromJson<RenameRequestModel>(json));
    }

    /// <summary>
    /// A null array element is refused for an int, unlike a null int member, which keeps its
    /// default.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{}}""")]
    [InlineData("""{"ints":[1,null]}""")]
    [InlineData("""{"points":[1]}""")]
    [InlineData("""{"grid":[[1],2]}""")]
    public void Mismatched_nested_values_are_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => JsonMapper.FromJson<Shapes>(json));
    }

    [Fact]
    public void Deeply_nested_input_is_refused_rather_than_exhausting_the_stack()
    {
        // One opening object plus 5000 repeats needs 5001 closing braces. The text is therefore
        // well formed, and depth is the only ground for refusing it.
        var json = """{"next":""" + string.Concat(Enumerable.Repeat("""{"next":""", 5000)) + "null" + new string('}', 5001);

        Assert.Throws<FormatException>(() => JsonMapper.FromJson<Node>(json));
    }
}
