/*
 * Pins down the text and bytes that JsonMapper writes, character for character. Most cases are
 * rows of Records, run through both ToJson and ToJsonBytes under a culture with a decimal comma.
 * Separate tests cover the bit-exact float round trip and the inputs the writer must refuse: a
 * graph that loops and types without a mapping.
 */
using System.Globalization;
using System.Text;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonMapperWriteTests
{
    /// <summary>
    /// Pairs a record with its exact text. Null strings, lists and arrays come out as "" or [], but
    /// a null child object as null. Enums are written as numbers, and NaN and the infinities as
    /// quoted text because JSON has no number for them. 9007199254740993 is 2^53 + 1, which a
    /// detour through double would round. A lone surrogate has no UTF-8 form and is written as an
    /// escape, which the reader then refuses.
    /// </summary>
    public static TheoryData<object, string> Records => new()
    {
        { new LoginRequestModel { userId = "u-1" }, """{"command":0,"error":0,"userId":"u-1"}""" },
        { new LoginRequestModel(), """{"command":0,"error":0,"userId":""}""" },
        {
            new RenameRequestModel { userId = "u-1", name = "ゆうしゃ 勇者" },
            """{"command":0,"error":0,"userId":"u-1","name":"ゆうしゃ 勇者"}"""
        },
        {
            new RegisterRecordRequestModel
            {
                // The score 0.1f below must be written as 0.1, the shortest text that gives the
                // same float back, and not as 0.10000000149011612, its value once widened to
                // double.
                userId = "u",
                records = [new Record { gameType = 1, termType = 1, score = 1.25f }, new Record { gameType = 1, termType = 2, score = 0.1f, rank = -1 }],
            },
            """{"command":0,"error":0,"userId":"u","records":[""" +
            """{"gameType":1,"termType":1,"score":1.25,"rank":0,"numParticipants":0,"isBest":false},""" +
            """{"gameType":1,"termType":2,"score":0.1,"rank":-1,"numParticipants":0,"isBest":false}]}"""
        },
        { new RegisterRecordRequestModel(), """{"command":0,"error":0,"userId":"","records":[]}""" },
        {
            new RankingResponseModel { ranks = [new Rank { gameType = 5, termType = 3, rankRecords = [new RankRecord { userId = "a", name = "名前", score = 12.5f, rank = 1 }] }] },
            """{"command":0,"error":0,"ranks":[{"gameType":5,"termType":3,"rankRecords":[{"userId":"a","name":"名前","score":12.5,"rank":1}]}]}"""
        },
        {
            new Numbers { big = 9007199254740993, huge = ulong.MaxValue, precise = 0.1, single = 3f, term = Term.LastMonth, signed = Signed.Low },
            """{"big":9007199254740993,"huge":18446744073709551615,"precise":0.1,"single":3,"term":2,"signed":-2}"""
        },
        {
            new Numbers { single = 1234567.8f, precise = -1.5e-300 },
            """{"big":0,"huge":0,"precise":-1.5E-300,"single":1234567.8,"term":0,"signed":0}"""
        },
        {
            new Numbers { single = float.NaN, precise = double.NegativeInfinity },
            """{"big":0,"huge":0,"precise":"-Infinity","single":"NaN","term":0,"signed":0}"""
        },
        {
            new Shapes { ints = [1, -2], grid = [[1], []], points = [new Point { x = 0.5f, y = -1 }], origin = new Point { x = 2 } },
            """{"ints":[1,-2],"grid":[[1],[]],"points":[{"x":0.5,"y":-1}],"origin":{"x":2,"y":0},"child":null}"""
        },
        { new Hidden(), """{"visible":1,"kept":2}""" },
        {
            new Texts { text = "\"q\" \\ / \n\r\t\b\f \u0001 é 😀 \u2028" },
            "{\"text\":\"\\\"q\\\" \\\\ / \\n\\r\\t\\b\\f \\u0001 é 😀 \u2028\"}"
        },
        { new Texts { text = "a\ud800b" }, """{"text":"a\ud800b"}""" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Writes_records_as_exact_compact_text_whatever_the_culture(object record, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // Under this culture a default number format would write 1,25 for 1.25, which breaks the
        // JSON.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, JsonMapper.ToJson(record));
            // The byte overload must agree with the text overload, so one expected string serves
            // both.
            Assert.Equal(Encoding.UTF8.GetBytes(expected), JsonMapper.ToJsonBytes(record));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Bytes_are_raw_utf8_without_byte_order_mark()
    {
        var bytes = JsonMapper.ToJsonBytes(new Texts { text = "日本" });

        Assert.Equal("{\"text\":\"日本\"}"u8.ToArray(), bytes);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(16777217f)]
    public void Floats_survive_a_round_trip_bit_for_bit(float value)
    {
        var back = JsonMapper.FromJson<Numbers>(JsonMapper.ToJson(new Numbers { single = value }))!;

        // Bits are compared because -0f equals 0f as a number, so a lost sign would go unnoticed.
        // The literal 16777217f is already rounded to 16777216, as a float has 24 bits of
        // precision.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.single));
    }

    [Fact]
    public void A_record_that_refers_to_itself_fails_clearly_instead_of_overflowing_the_stack()
    {
        var node = new Node();
        // The shortest possible loop: following next never reaches a null, so the writer has to
        // stop by itself. A real stack overflow would end the test process and could not be
        // caught.
        node.next = node;

        Assert.Throws<InvalidOperationException>(() => JsonMapper.ToJson(node));
    }

    [Fact]
    public void Types_without_a_mapping_are_refused()
    {
        Assert.Throws<NotSupportedException>(() => JsonMapper.ToJson(new Action(() => { })));
        // BaseModel is abstract and names no derived kinds, so there is nothing to build even from
        // an empty object.
        Assert.Throws<NotSupportedException>(() => JsonMapper.FromJson<BaseModel>("{}"));
    }
}
