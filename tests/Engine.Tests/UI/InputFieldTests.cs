/*
 * Drives an InputField through simulated mouse, keyboard and text input, and checks its text,
 * caret, selection, events and drawn quads. Rig builds the screen, event system, field, text and
 * placeholder inside a TestHost, and collects the change and end-of-edit events. A test usually
 * clicks the field to focus it, runs short action strings through Do, which steps the host after
 * each, and then reads the field. Nothing typed reaches the field before it has focus.
 */
using Engine.Hosting;
using Engine.Tests.Text;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The field covers x 100 to 300 and y 180 to 220 on the screen, so the first point is its
    /// centre and the second lies outside it.
    /// </summary>
    static readonly Vector2 OnField = new(200f, 200f);
    static readonly Vector2 Elsewhere = new(200f, 350f);

    // A 200 × 40 field in the middle of a 400 × 400 screen; its text is the mono font at size 10, one character 10 wide.
    sealed class Rig : IDisposable
    {
        public readonly TestHost Host;
        public InputField Field = null!;
        public Engine.UI.Text Placeholder = null!;
        public readonly List<string> Changes = [], Ends = [];

        /// <summary>
        /// The configure callback runs while the scene is being built, before the listeners are
        /// added, so text it sets does not show up in Changes. The closing step runs one frame
        /// before the test starts.
        /// </summary>
        public Rig(Action<InputField>? configure = null)
        {
            Host = new TestHost(_ =>
            {
                Screen.SetSize(400, 400, 96f);
                new GameObject("events").AddComponent<EventSystem>();
                var rect = Box("field", Canvas("c").Transform, Vector2.Zero, new(200f, 40f));
                Add<Image>(rect);
                Placeholder = Add<Engine.UI.Text>(Fill("placeholder", rect));
                (Placeholder.Font, Placeholder.Value) = (MonoFont.Font, "名前");
                var text = Add<Engine.UI.Text>(Fill("text", rect));
                (text.Font, text.FontSize) = (MonoFont.Font, 10);
                Field = Add<InputField>(rect);
                (Field.TextComponent, Field.Placeholder) = (text, Placeholder);
                configure?.Invoke(Field);
            });
            Field.OnValueChanged.AddListener(Changes.Add);
            Field.OnEndEdit.AddListener(Ends.Add);
            Host.Step();
        }

        public void Click(Vector2 at)
        {
            // Press and release fall in separate frames, so the field gets to see both, and the
            // click costs two frames of blink time.
            Host.MouseDown(at);
            Host.Step();
            Host.MouseUp(at);
            Host.Step();
        }

        /// <summary>"Type:text" types; otherwise keys joined by '+' ("Shift+LeftArrow", "Ctrl+V") go down in one frame and up in the next.</summary>
        public void Do(string action)
        {
            // Typed text is recognised before the split on '+', so it may itself contain a plus
            // sign.
            if (action.StartsWith("Type:", StringComparison.Ordinal))
            {
                Host.Type(action["Type:".Length..]);
                Host.Step();
                return;
            }
            var keys = action.Split('+').Select(name => name switch
            {
                "Shift" => KeyCode.LeftShift,
                "Ctrl" => KeyCode.LeftControl,
                _ => Enum.Parse<KeyCode>(name),
            }).ToArray();
            // All keys go down before the step, so a modifier is already held in the frame that
            // handles the key after it.
            foreach (var key in keys)
                Host.Key(key, true);
            Host.Step();
            foreach (var key in keys)
                Host.Key(key, false);
            Host.Step();
        }

        /// <summary>The caret's or selection's quads, as (left, right) in pixels from the text's left edge.</summary>
        public (float Left, float Right)[] CaretQuads()
        {
            // Each quad uses six indices. The first and the third point at opposite corners, which
            // give the left and right edges. The text starts at x 100 on the screen, and
            // subtracting that makes the result relative to the text.
            var list = Field.GetComponentInParent<Canvas>()!.RenderList;
            return [.. list.Items.ToArray().Where(item => item.Graphic is InputFieldCaret).SelectMany(item =>
                Enumerable.Range(0, item.IndexCount / 6).Select(q =>
                {
                    var corner = list.Vertices[list.Indices[item.FirstIndex + q * 6]].Position;
                    var opposite = list.Vertices[list.Indices[item.FirstIndex + q * 6 + 2]].Position;
                    return (corner.X - 100f, opposite.X - 100f);
                }))];
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Caret and anchor count UTF-16 units and differ only while something is selected. From
    /// "abcd", LeftArrow puts both at 3 and two Shift+LeftArrow move the caret alone to 1; typing Z
    /// then replaces "bc", giving "aZd" with both at 2. A plain arrow collapses a selection to the
    /// end it points at, so after Shift+Home, LeftArrow lands on 0. Erasing at the edge of the text
    /// does nothing, and typed tabs and newlines are dropped. A surrogate pair is stepped over or
    /// erased as one, so in "a😀" LeftArrow goes from 3 to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Type:abc" }, "abc", 3, 3)]
    [InlineData(new[] { "Type:abc", "Backspace" }, "ab", 2, 2)]
    [InlineData(new[] { "Type:abc", "LeftArrow", "LeftArrow", "Backspace" }, "bc", 0, 0)]
    [InlineData(new[] { "Type:abc", "Home", "Delete" }, "bc", 0, 0)]
    [InlineData(new[] { "Type:abc", "End", "Delete", "Home", "Backspace" }, "abc", 0, 0)]
    [InlineData(new[] { "Type:abc", "Home", "RightArrow", "Type:X" }, "aXbc", 2, 2)]
    [InlineData(new[] { "Type:abcd", "LeftArrow", "Shift+LeftArrow", "Shift+LeftArrow" }, "abcd", 1, 3)]
    [InlineData(new[] { "Type:abcd", "LeftArrow", "Shift+LeftArrow", "Shift+LeftArrow", "Type:Z" }, "aZd", 2, 2)]
    [InlineData(new[] { "Type:abcd", "Shift+Home", "Backspace" }, "", 0, 0)]
    [InlineData(new[] { "Type:abcd", "Shift+Home", "Delete" }, "", 0, 0)]
    [InlineData(new[] { "Type:abcd", "Shift+Home", "LeftArrow", "Type:_" }, "_abcd", 1, 1)]
    [InlineData(new[] { "Type:abcd", "Home", "Shift+End", "RightArrow" }, "abcd", 4, 4)]
    [InlineData(new[] { "Type:abcd", "Home", "Shift+RightArrow", "Shift+RightArrow", "Shift+LeftArrow" }, "abcd", 1, 0)]
    [InlineData(new[] { "Type:a\tb\nc" }, "abc", 3, 3)]
    [InlineData(new[] { "Type:日本語", "LeftArrow", "Type:の" }, "日本の語", 3, 3)]
    [InlineData(new[] { "Type:ユーザー", "Backspace", "Type:名" }, "ユーザ名", 4, 4)]
    [InlineData(new[] { "Type:a😀", "LeftArrow", "Type:b" }, "ab😀", 2, 2)]
    [InlineData(new[] { "Type:a😀", "Backspace" }, "a", 1, 1)]
    [InlineData(new[] { "Type:a😀b", "Home", "RightArrow", "Delete" }, "ab", 1, 1)]
    public void Typing_erasing_and_caret_moves_edit_the_text(string[] actions, string text, int caret, int anchor)
    {
        using var rig = new Rig();
        rig.Click(OnField);
        foreach (var action in actions)
            rig.Do(action);

        Assert.Equal(text, rig.Field.Text);
        Assert.Equal((caret, anchor), (rig.Field.CaretPosition, rig.Field.SelectionAnchorPosition));
        Assert.Equal(text, rig.Field.TextComponent!.Value);
        rig.Host.AssertNoErrors();
    }

    /// <summary>
    /// A limit of 0 means no limit. Otherwise input is cut to the room left once the selection is
    /// removed: "abcde" with "de" selected has room for two, so XYZ becomes "abcXY". An emoji takes
    /// two units and is never split, so with a limit of 2, "a😀" leaves just "a". Copying with
    /// nothing selected leaves the clipboard as it was, and a newline in pasted text is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "xy\nz", new[] { "Type:ab", "Ctrl+V" }, "abxyz")]
    [InlineData(0, "", new[] { "Type:abc", "Shift+Home", "Ctrl+C", "End", "Ctrl+V" }, "abcabc")]
    [InlineData(0, "新しい", new[] { "Type:古い名前", "Shift+Home", "Ctrl+V" }, "新しい")]
    [InlineData(0, "kept", new[] { "Type:abc", "Ctrl+C", "Ctrl+V" }, "abckept")]
    [InlineData(5, "", new[] { "Type:abcdefg" }, "abcde")]
    [InlineData(5, "", new[] { "Type:abc", "Type:def" }, "abcde")]
    [InlineData(5, "XYZ", new[] { "Type:abcd", "Ctrl+V" }, "abcdX")]
    [InlineData(5, "", new[] { "Type:abcde", "Shift+LeftArrow", "Shift+LeftArrow", "Type:XYZ" }, "abcXY")]
    [InlineData(2, "", new[] { "Type:a😀" }, "a")]
    [InlineData(3, "", new[] { "Type:a😀" }, "a😀")]
    public void Paste_copy_and_the_character_limit(int limit, string clipboard, string[] actions, string text)
    {
        using var rig = new Rig(field => field.CharacterLimit = limit);
        Clipboard.Text = clipboard;
        rig.Click(OnField);
        foreach (var action in actions)
            rig.Do(action);

        Assert.Equal(text, rig.Field.Text);
    }

    [Fact]
    public void Text_set_from_code_keeps_to_the_limit_and_is_reported()
    {
        using var rig = new Rig(field => field.CharacterLimit = 4);
        rig.Field.Text = "ゲストさん";
        // The first assignment was already cut from five characters to these four, so this one
        // changes nothing and Changes holds a single entry.
        rig.Field.Text = "ゲストさ";

        Assert.Equal("ゲストさ", rig.Field.Text);
        Assert.Equal(["ゲストさ"], rig.Changes);
    }

    [Fact]
    public void An_edit_starts_with_a_press_and_ends_with_Return_or_a_press_elsewhere()
    {
        using var rig = new Rig();
        rig.Do("Type:ignored");
        Assert.False(rig.Field.IsFocused);

        rig.Click(OnField);
        rig.Do("Type:ab");
        rig.Do("Return");
        Assert.False(rig.Field.IsFocused);
        // Return has ended the edit, so this "c" is lost; the one typed after the next click lands
        // at the end of "ab".
        rig.Do("Type:c");

        rig.Click(OnField);
        rig.Do("Type:c");
        rig.Click(Elsewhere);
        rig.Do("Type:d");

        Assert.Equal("abc", rig.Field.Text);
        Assert.Equal(["ab", "abc"], rig.Ends);
        Assert.Equal(["ab", "abc"], rig.Changes);
        rig.Host.AssertNoErrors();
    }

    /// <summary>
    /// Without select-all the caret starts behind the existing text, so X is appended; with it, X
    /// replaces everything.
    /// </summary>
    [Theory]
    [InlineData(false, "abcX")]
    [InlineData(true, "X")]
    public void Focusing_selects_all_only_when_asked(bool selectAll, string expected)
    {
        using var rig = new Rig(field => (field.Text, field.OnFocusSelectAll) = ("abc", selectAll));
        rig.Click(OnField);
        rig.Do("Type:X");

        Assert.Equal(expected, rig.Field.Text);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        using var rig = new Rig();
        Assert.True(rig.Placeholder.Enabled);
        rig.Click(OnField);
        rig.Do("Type:a");
        Assert.False(rig.Placeholder.Enabled);
        rig.Do("Backspace");
        Assert.True(rig.Placeholder.Enabled);
    }

    /// <summary>
    /// Each character is 10 wide, so the caret after "ab" spans 20 to 21, and a trailing space
    /// counts as well. In "ab cd", LeftArrow then Shift+Home selects characters 0 to 4, drawn as
    /// one quad from 0 to 40.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Type:ab" }, 20f, 21f)]
    [InlineData(new[] { "Type:a b " }, 40f, 41f)]
    [InlineData(new[] { "Type:日本", "Home" }, 0f, 1f)]
    [InlineData(new[] { "Type:ab cd", "LeftArrow", "Shift+Home" }, 0f, 40f)]
    [InlineData(new[] { "Type:ab cd", "Home", "RightArrow", "Shift+End" }, 10f, 50f)]
    public void The_caret_or_selection_is_drawn_where_the_characters_are(string[] actions, float left, float right)
    {
        using var rig = new Rig();
        rig.Click(OnField);
        // An empty field that has just been focused already shows its caret, one pixel wide at the
        // left edge.
        Assert.Equal([(0f, 1f)], rig.CaretQuads());
        foreach (var action in actions)
            rig.Do(action);

        var quad = Assert.Single(rig.CaretQuads());
        Assert.Equal(left, quad.Left, 1e-3f);
        Assert.Equal(right, quad.Right, 1e-3f);
    }

    [Fact]
    public void The_caret_blinks_and_shows_again_on_each_edit()
    {
        using var rig = new Rig();
        rig.Click(OnField);
        int[] frames = [20, 30, 30, 30];
        var shown = new List<bool>();
        foreach (var count in frames)
        {
            rig.Host.Step(count);
            shown.Add(rig.CaretQuads().Length == 1);
        }
        // The last sample found the caret hidden, so seeing it one frame later shows that the edit
        // restarted the blink.
        rig.Do("Type:a");
        shown.Add(rig.CaretQuads().Length == 1);
        // Losing focus removes the caret whatever the blink phase.
        rig.Click(Elsewhere);
        shown.Add(rig.CaretQuads().Length == 1);

        // A blink lasts 1/0.85 s (about 70 frames), shown for its first half: frames 21 and 81 after the focus show it, 51 and 111 do not.
        Assert.Equal([true, false, true, false, true, false], shown);
    }
}
