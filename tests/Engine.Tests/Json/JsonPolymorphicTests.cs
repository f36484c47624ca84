/*
 * Checks how JsonMapper picks the class to build when a field's type is a base class. The base
 * lists its kinds with JsonDerivedType, and a tag in the JSON object names one of them; writing
 * puts that tag first. Shape is abstract and uses the default "$type" tag, while Sound is concrete
 * and uses "kind", so between them they cover both a required and an optional tag.
 */
using System.Text.Json.Serialization;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonPolymorphicTests
{
    [JsonDerivedType(typeof(Circle), "Circle")]
    [JsonDerivedType(typeof(Square), "Square")]
    public abstract class Shape
    {
        public string name = "";
    }

    public sealed class Circle : Shape
    {
        public float radius;
    }

    public sealed class Square : Shape
    {
        public int side;
        public Shape? inner;
    }

    /// <summary>
    /// Derives from Shape but is left out of its JsonDerivedType list, so it can be neither read
    /// nor written as a Shape.
    /// </summary>
    public sealed class Unnamed : Shape
    {
    }

    /// <summary>
    /// An object without a "kind" tag is a plain Sound, which is possible because this class is not
    /// abstract.
    /// </summary>
    [JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
    [JsonDerivedType(typeof(Loud), "Loud")]
    public class Sound
    {
        public int volume = 1;
    }

    public sealed class Loud : Sound
    {
        public int extra;
    }

    public sealed class Drawing
    {
        public Shape[] shapes = [];
        public List<Sound> sounds = [];
    }

    [Fact]
    public void Each_element_is_built_as_the_kind_its_tag_names_and_written_back_with_its_tag_first()
    {
        // The second shape has its tag after another member, so the tag must be found before the
        // object is filled. Its radius is unknown to Square and is ignored. The inner circle
        // repeats the choice one level down.
        const string json = """
            {"shapes":[{"$type":"Circle","name":"c","radius":1.5},{"radius":9,"$type":"Square","side":2,"inner":{"$type":"Circle","radius":3}}],
             "sounds":[{"volume":4},{"kind":"Loud","extra":7}]}
            """;

        var drawing = JsonMapper.FromJson<Drawing>(json)!;

        var circle = Assert.IsType<Circle>(drawing.shapes[0]);
        Assert.Equal(("c", 1.5f), (circle.name, circle.radius));
        var square = Assert.IsType<Square>(drawing.shapes[1]);
        Assert.Equal(2, square.side);
        Assert.Equal(3f, Assert.IsType<Circle>(square.inner).radius);
        // IsType demands the exact class, so a Loud would fail here although it is a Sound.
        Assert.Equal(4, Assert.IsType<Sound>(drawing.sounds[0]).volume);
        // The input gives no volume for this element, so it keeps the 1 set by the base class.
        Assert.Equal((1, 7), (drawing.sounds[1].volume, Assert.IsType<Loud>(drawing.sounds[1]).extra));

        // Members absent from the input are written with their defaults, such as "name":"", and
        // base fields come before derived ones.
        Assert.Equal(
            """{"shapes":[{"$type":"Circle","name":"c","radius":1.5},{"$type":"Square","name":"","side":2,"inner":{"$type":"Circle","name":"","radius":3}}],"sounds":[{"volume":4},{"kind":"Loud","volume":1,"extra":7}]}""",
            JsonMapper.ToJson(drawing));
    }

    /// <summary>
    /// Tags are looked up among the listed names only. "System.Object" is a real type and Unnamed a
    /// real subclass, yet both are refused like the made-up Triangle, so input cannot choose an
    /// arbitrary type to build.
    /// </summary>
    [Theory]
    [InlineData("""{"shapes":[{"radius":1}]}""", "needs \"$type\"")]
    [InlineData("""{"shapes":[{"$type":"Triangle"}]}""", "not a kind of Shape")]
    [InlineData("""{"shapes":[{"$type":"System.Object"}]}""", "not a kind of Shape")]
    [InlineData("""{"shapes":[{"$type":"Unnamed"}]}""", "not a kind of Shape")]
    [InlineData("""{"shapes":[{"$type":3}]}""", "not a kind of Shape")]
    public void Only_the_named_kinds_are_built_and_an_abstract_class_needs_its_tag(string json, string message)
    {
        var error = Assert.Throws<FormatException>(() => JsonMapper.FromJson<Drawing>(json));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_kind_the_class_does_not_name_is_not_written()
    {
        // An unlisted kind fails the write, where dropping its tag would give text that could not
        // be read back.
        Assert.Throws<NotSupportedException>(() => JsonMapper.ToJson(new Drawing { shapes = [new Unnamed()] }));
    }
}
