/*
 * Checks where arrow keys move the selection of the event system. Grid lays out five named
 * selectables in a TestHost, and its Press method selects one, taps a key and returns the name of
 * what is selected afterwards. The tests cover the automatic search, the navigation modes,
 * candidates that cannot be used, and an input field that is being edited.
 */
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class NavigationTests
{
    // Three 40-wide selectables in a row at x -100, 0 and 100, one above the middle at y 100 and one far below it.
    sealed class Grid : IDisposable
    {
        public Grid()
        {
            Host = new TestHost(_ =>
            {
                Screen.SetSize(400, 400, 96f);
                new GameObject("events").AddComponent<EventSystem>();
                var canvas = Canvas("c").Transform;
                foreach (var (name, x, y) in new[] { ("left", -100f, 0f), ("middle", 0f, 0f), ("right", 100f, 0f), ("up", 10f, 100f), ("down", 30f, -180f) })
                    All[name] = Add<Selectable>(Box(name, canvas, new(x, y), new(40f, 40f)));
            });
            Host.Step();
        }

        public TestHost Host { get; }

        public Dictionary<string, Selectable> All { get; } = [];

        public string? Selected => EventSystem.Current!.CurrentSelectedGameObject?.Name;

        public string? Press(string from, KeyCode key)
        {
            // Selecting the start on each call makes a press independent of where the previous one
            // ended.
            EventSystem.Current!.SetSelectedGameObject(All[from].GameObject);
            Host.Key(key, true);
            Host.Step();
            // The key is released in a frame of its own, so the next call is a new press and not a
            // held key.
            Host.Key(key, false);
            Host.Step();
            return Selected;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Going down from "up" must pick "middle", 100 below, over "down", 280 below. "right" has
    /// nothing further to the right, so it stays selected.
    /// </summary>
    [Theory]
    [InlineData("middle", KeyCode.LeftArrow, "left")]
    [InlineData("middle", KeyCode.RightArrow, "right")]
    [InlineData("middle", KeyCode.UpArrow, "up")]
    [InlineData("middle", KeyCode.DownArrow, "down")]
    [InlineData("left", KeyCode.RightArrow, "middle")]
    [InlineData("right", KeyCode.RightArrow, "right")]
    [InlineData("up", KeyCode.DownArrow, "middle")]
    public void An_arrow_selects_the_neighbour_most_directly_that_way_or_keeps_the_selection(string from, KeyCode key, string expected)
    {
        using var grid = new Grid();

        Assert.Equal(expected, grid.Press(from, key));
        grid.Host.AssertNoErrors();
    }

    [Fact]
    public void Modes_limit_the_axes_searched_explicit_neighbours_replace_the_search_and_unusable_candidates_are_passed_over()
    {
        using var grid = new Grid();
        var middle = grid.All["middle"];
        middle.Navigation = new Navigation { Mode = NavigationMode.Horizontal };
        Assert.Equal("middle", grid.Press("middle", KeyCode.UpArrow));
        Assert.Equal("left", grid.Press("middle", KeyCode.LeftArrow));

        // The explicit neighbour lies below, against the direction of the arrow, so reaching it
        // shows that no search took place. LeftArrow has no neighbour set and keeps the selection.
        middle.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = grid.All["down"] };
        Assert.Equal("down", grid.Press("middle", KeyCode.UpArrow));
        Assert.Equal("middle", grid.Press("middle", KeyCode.LeftArrow));

        middle.Navigation = Navigation.DefaultNavigation;
        // The only candidate on the left is not interactable and the only one above has its mode
        // set to None, so both directions find nothing.
        grid.All["left"].Interactable = false;
        grid.All["up"].Navigation = new Navigation { Mode = NavigationMode.None };
        Assert.Equal("middle", grid.Press("middle", KeyCode.LeftArrow));
        Assert.Null(middle.FindSelectableOnUp());
    }

    [Fact]
    public void An_input_field_being_edited_keeps_the_selection_on_arrows()
    {
        InputField field = null!;
        using var host = new TestHost(_ =>
        {
            Screen.SetSize(400, 400, 96f);
            new GameObject("events").AddComponent<EventSystem>();
            var canvas = Canvas("c").Transform;
            field = Add<InputField>(Box("field", canvas, Vector2.Zero, new(100f, 40f)));
            field.TextComponent = Add<Engine.UI.Text>(Box("text", field.Transform, Vector2.Zero, new(100f, 40f)));
            // This selectable lies straight in the arrow's direction, so the selection does not
            // stay merely for want of a neighbour.
            Add<Selectable>(Box("left", canvas, new(-150f, 0f), new(40f, 40f)));
        });
        host.Step();
        // Selecting the field through the event system starts the edit by the next frame, without
        // a click.
        EventSystem.Current!.SetSelectedGameObject(field.GameObject);
        host.Step();
        Assert.True(field.IsFocused);
        host.Key(KeyCode.LeftArrow, true);
        host.Step();

        Assert.Equal("field", EventSystem.Current.CurrentSelectedGameObject?.Name);
    }
}
