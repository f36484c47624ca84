namespace Engine.Tweens;

/// <summary>Anything drawn in one colour that tweens may change: UI graphics, sprite renderers.</summary>
public interface IColored
{
    Color Color { get; set; }
}
