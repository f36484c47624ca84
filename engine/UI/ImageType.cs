namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: the sprite's border edges keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>A part of the sprite shown by the fill method and amount.</summary>
    Filled,
}
