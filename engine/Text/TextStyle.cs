namespace Engine;

/// <summary>The style in effect at one point of a text.</summary>
internal readonly record struct TextStyle(float Size, uint Color, bool Bold, bool Italic);
