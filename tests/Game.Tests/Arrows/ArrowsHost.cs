using System.Numerics;
using Engine;
using Game.Arrows;
using Game.Online;

namespace Game.Tests.Arrows;

/// <summary>Arrows up to its count-down. Swipes are mouse drags, one frame per step.</summary>
sealed class ArrowsHost(string? url = null) : GameHost<SceneArrows>(GameType.Arrows, url)
{
    public static Vector2 Centre => new(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f);

    /// <summary>Press, move half-way, lift: three frames; the gesture's end is seen in the third.</summary>
    public void Swipe(Vector2 delta, Vector2? from = null)
    {
        var start = from ?? Centre;
        Host.MouseDown(start);
        Host.Step();
        Host.MouseMove(start + delta / 2f);
        Host.Step();
        Host.MouseUp(start + delta);
        Host.Step();
    }

    /// <summary>A swipe the way the current arrow points.</summary>
    public void SwipeCorrect(float length = 200f) => Swipe(VriskDef.ARROWS_DIRECTIONS[Domain.DirectionIndex] * length);

    /// <summary>A swipe against the current arrow.</summary>
    public void SwipeWrong(float length = 200f) => Swipe(-VriskDef.ARROWS_DIRECTIONS[Domain.DirectionIndex] * length);

    public void StepUntilUnlocked() => Host.StepUntil(() => !Domain.IsAnimationLock, 60);
}
