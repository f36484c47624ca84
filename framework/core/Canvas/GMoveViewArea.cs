using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>Slides the whole view area off the screen to one side, or back.</summary>
public class GMoveViewArea : Gear<VCanvas>
{
    public Vector2 GetMovePosition(ScreenExteriorLayout layout)
    {
        var size = V.Domain<Vistra>()!.RealResolutionCurrent;
        return layout switch
        {
            ScreenExteriorLayout.Left => new(-size.X, 0f),
            ScreenExteriorLayout.Right => new(size.X, 0f),
            ScreenExteriorLayout.Up => new(0f, size.Y),
            ScreenExteriorLayout.Down => new(0f, -size.Y),
            _ => Vector2.Zero,
        };
    }

    public void Move(ScreenExteriorLayout layout)
    {
        Domain.RectTrViewArea.AnchoredPosition = GetMovePosition(layout);
        Domain.Gear<GSetScreenLayout>()!.SetExteriorLayout(layout);
    }

    /// <summary>The layout is taken at once, not when the slide ends.</summary>
    public void MoveWithAnimation(ScreenExteriorLayout layout, float time)
    {
        Domain.RectTrViewArea.AnchorMoveTo(GetMovePosition(layout), time).SetEase(Ease.OutCubic);
        Domain.Gear<GSetScreenLayout>()!.SetExteriorLayout(layout);
    }
}
