namespace Varnholt.Core;

/// <summary>Constants, styles and controls of the scene keeper window.</summary>
public static class SceneKeeperDef
{
    /// <summary>Scenes are registered builders, not files; this is the extension a saved scene would carry.</summary>
    public const string EXTENSION_SCENE = ".scene";

    const string CHECK_MARK = "●";

    public static readonly ImmediateStyle STYLE_MULTI_SCENE_ITEM_HEADER = new(ImmediateStyles.ToolbarButton)
    {
        Margin = ImmediateOffset.Zero,
        Alignment = Engine.TextAnchor.MiddleCenter,
        Bold = true,
        Padding = ImmediateOffset.Zero,
    };

    public static readonly ImmediateStyle STYLE_SCENES_IN_PROJECT_NAME = new(ImmediateStyles.LargeMiddleButton)
    {
        Margin = ImmediateOffset.Zero,
        FontSize = 10,
        Alignment = Engine.TextAnchor.MiddleLeft,
        Padding = new(6, 6, 3, 3),
    };

    public static readonly ImmediateStyle STYLE_SCENES_IN_PROJECT_BUTTON = new(ImmediateStyles.LargeMiddleButton)
    {
        Margin = ImmediateOffset.Zero,
        FontSize = 10,
        Padding = new(0, 0, 3, 3),
    };

    public static void DrawButton(string text, ImmediateStyle style, Action? onClicked)
    {
        if (ImmediateGUI.Current.Button(text, style, 60f))
            onClicked?.Invoke();
    }

    /// <summary>Returns the value it was given: a change reaches the caller only through <paramref name="onValueChanged"/>.</summary>
    public static bool DrawCheckBox(bool isChecked, ImmediateStyle style, Action<bool>? onValueChanged)
    {
        var now = ImmediateGUI.Current.Toggle(isChecked, isChecked ? CHECK_MARK : "", style, 20f);
        if (now != isChecked)
            onValueChanged?.Invoke(now);
        return isChecked;
    }

    /// <summary>Returns the new value.</summary>
    public static bool DrawToggle(bool isOn, string text, ImmediateStyle style, Action<bool>? onValueChanged)
    {
        var now = ImmediateGUI.Current.Toggle(isOn, text, style, 60f);
        if (now != isOn)
            onValueChanged?.Invoke(now);
        return now;
    }
}
