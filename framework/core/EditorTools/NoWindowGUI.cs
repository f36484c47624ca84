namespace Varnholt.Core;

/// <summary>The GUI while no tool window draws: nothing is shown, nothing is clicked, nothing changes.</summary>
public sealed class NoWindowGUI : IImmediateGUI
{
    public bool Button(string text, ImmediateStyle style, float width) => false;

    public bool Toggle(bool value, string text, ImmediateStyle style, float width) => value;
}
