/*
 * Exercises the drawing helpers of the scene tool and the keyboard checks of GUIEventHelper
 * without a real window. Both work on static state of ImmediateGUI: the drawing test puts a
 * recorder in Current, the key tests put a made-up event in CurrentEvent. A test opens its
 * TestHost before it sets that state, then compares what was drawn, returned and called back.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.Core;

namespace Framework.Tests.EditorTools;

public class ToolGUITests
{
    /// <summary>Records every control drawn and answers as a user would: clicks the buttons, flips the toggles.</summary>
    sealed class RecordingGUI(bool userActs) : IImmediateGUI
    {
        public List<string> Drawn { get; } = [];

        public bool Button(string text, ImmediateStyle style, float width)
        {
            Drawn.Add($"button '{text}' {style.Name} {width}");
            return userActs;
        }

        public bool Toggle(bool value, string text, ImmediateStyle style, float width)
        {
            Drawn.Add($"toggle {value} '{text}' {style.Name} {width}");
            return userActs ? !value : value;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ControlsDrawAtTheirWidthsAndReportChangesThroughTheirCallbacks(bool userActs)
    {
        using var host = new TestHost(_ => { });
        var gui = new RecordingGUI(userActs);
        ImmediateGUI.Current = gui;
        var calls = new List<string>();
        var style = SceneKeeperDef.STYLE_SCENES_IN_PROJECT_BUTTON;

        SceneKeeperDef.DrawButton("Open", style, () => calls.Add("clicked"));
        var checkedBox = SceneKeeperDef.DrawCheckBox(true, style, v => calls.Add($"check {v}"));
        // Passes no callback: when the user acts, this box is flipped with nobody to tell, and the
        // call must still return normally.
        var emptyBox = SceneKeeperDef.DrawCheckBox(false, style, null);
        var toggle = SceneKeeperDef.DrawToggle(false, "Debug", style, v => calls.Add($"toggle {v}"));

        Assert.Equal(
        [
            "button 'Open' LargeMiddleButton 60", "toggle True '●' LargeMiddleButton 20",
            "toggle False '' LargeMiddleButton 20", "toggle False 'Debug' LargeMiddleButton 60",
        ], gui.Drawn);
        // The check box returns the value it was given even when it is flipped, and tells the new
        // one only to its callback. DrawToggle returns the new value, so its result follows
        // userActs.
        Assert.Equal((true, false, userActs), (checkedBox, emptyBox, toggle));
        Assert.Equal(userActs ? ["clicked", "check False", "toggle True"] : [], calls);
    }

    [Fact]
    public void WithoutAToolWindowNothingIsClickedOrChangedAndTheStylesAreTheirOwnCopies()
    {
        using var host = new TestHost(_ => { });
        var called = false;

        // No drawing target was set in this test, so the button counts as not clicked and the
        // toggle below hands back its input.
        SceneKeeperDef.DrawButton("Open", SceneKeeperDef.STYLE_MULTI_SCENE_ITEM_HEADER, () => called = true);

        Assert.False(called);
        Assert.True(SceneKeeperDef.DrawToggle(true, "Auto save", SceneKeeperDef.STYLE_MULTI_SCENE_ITEM_HEADER, _ => called = true));
        Assert.False(called);
        var header = SceneKeeperDef.STYLE_MULTI_SCENE_ITEM_HEADER;
        var name = SceneKeeperDef.STYLE_SCENES_IN_PROJECT_NAME;
        var button = SceneKeeperDef.STYLE_SCENES_IN_PROJECT_BUTTON;
        Assert.Equal((TextAnchor.MiddleCenter, true, ImmediateOffset.Zero, ImmediateOffset.Zero), (header.Alignment, header.Bold, header.Margin, header.Padding));
        Assert.Equal((10, TextAnchor.MiddleLeft, new ImmediateOffset(6, 6, 3, 3), ImmediateOffset.Zero), (name.FontSize, name.Alignment, name.Padding, name.Margin));
        Assert.Equal((10, new ImmediateOffset(0, 0, 3, 3), ImmediateOffset.Zero), (button.FontSize, button.Padding, button.Margin));
        // The tool's button style has a zero margin while the built-in style of that name keeps
        // its own, which shows that the zeroing was done on a copy.
        Assert.NotEqual(ImmediateOffset.Zero, ImmediateStyles.LargeMiddleButton.Margin);
    }

    /// <summary>
    /// A key matches by its name or by its code, and only on an event of the right type: S on a
    /// Repaint is neither down nor up. The command keys are judged by the event's command flag
    /// instead, so LeftCommand reads as down on a Repaint that carries no key.
    /// </summary>
    [Theory]
    [InlineData(ImmediateEventType.KeyDown, KeyCode.S, false, "S", KeyCode.None, true, false)]
    [InlineData(ImmediateEventType.KeyDown, KeyCode.S, false, "A", KeyCode.S, true, false)]
    [InlineData(ImmediateEventType.KeyDown, KeyCode.S, false, "A", KeyCode.B, false, false)]
    [InlineData(ImmediateEventType.KeyUp, KeyCode.S, false, "S", KeyCode.None, false, true)]
    [InlineData(ImmediateEventType.Repaint, KeyCode.S, false, "S", KeyCode.S, false, false)]
    [InlineData(ImmediateEventType.Repaint, KeyCode.None, true, "S", KeyCode.LeftCommand, true, false)]
    [InlineData(ImmediateEventType.KeyUp, KeyCode.None, false, "S", KeyCode.RightCommand, false, true)]
    public void KeyTestsLookAtTheCurrentEvent(ImmediateEventType type, KeyCode key, bool command, string name, KeyCode keyCode, bool down, bool up)
    {
        using var host = new TestHost(_ => { });
        ImmediateGUI.CurrentEvent = new ImmediateEvent(type, key, command);

        Assert.Equal((down, up), (GUIEventHelper.CheckKeyDown(name, keyCode), GUIEventHelper.CheckKeyUp(name, keyCode)));
        Assert.True(GUIEventHelper.IsCurrentEventType(type));
        Assert.Equal(key == KeyCode.S, GUIEventHelper.IsCurrentKeyCode(KeyCode.A, KeyCode.S));
    }

    [Fact]
    public void AKeyNameThatNamesNoKeyIsAParseErrorOnceItIsLookedAt()
    {
        using var host = new TestHost(_ => { });
        ImmediateGUI.CurrentEvent = new ImmediateEvent(ImmediateEventType.KeyDown, KeyCode.A);

        // The code already matches, so the name is not parsed. With B on the next line the code
        // fails, the name has to be parsed, and the exception appears.
        Assert.True(GUIEventHelper.CheckKeyDown("Nope", KeyCode.A));
        Assert.Throws<ArgumentException>(() => GUIEventHelper.CheckKeyDown("Nope", KeyCode.B));
        // The event is a KeyDown, so the key-up check ends at the event type and the bad name does
        // no harm.
        Assert.False(GUIEventHelper.CheckKeyUp("Nope", KeyCode.B));
    }
}
