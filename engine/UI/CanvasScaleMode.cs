namespace Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>The canvas keeps the scale factor set on the scaler.</summary>
    ConstantPixelSize,

    /// <summary>The canvas scales so that the reference resolution fills the screen as the match rule says.</summary>
    ScaleWithScreenSize,
}
