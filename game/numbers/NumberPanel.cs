using Engine;
using Engine.Tweens;
using Game.Online;

namespace Game.Numbers;

/// <summary>One panel of the grid: its face and the number it carries.</summary>
public sealed class NumberPanel : Behaviour
{
    /// <summary>Scene data: the panel's face.</summary>
    public SpriteRenderer SpriteRenderer = null!;

    /// <summary>Scene data: the number.</summary>
    public TextMesh TextNumber = null!;

    public int Number { get; set; }

    public void Init(int number)
    {
        Number = number;
        GameObject.SetActive(true);
        TextNumber.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The collider stays: a dimmed panel tapped again is a wrong panel.</summary>
    public void Disable()
    {
        GameScene.Dim(SpriteRenderer);
        GameScene.Dim(TextNumber);
    }
}
