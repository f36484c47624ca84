namespace Varnholt.Core;

/// <summary>The controls of an immediate-mode tool GUI, laid out one after another; each call draws one.</summary>
public interface IImmediateGUI
{
    /// <summary>True in the call in which the button was clicked.</summary>
    bool Button(string text, ImmediateStyle style, float width);

    /// <summary>The toggle's value after this call: <paramref name="value"/> unless the user switched it.</summary>
    bool Toggle(bool value, string text, ImmediateStyle style, float width);
}
