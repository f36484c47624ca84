using System.Numerics;
using Engine;
using Game.Online;

namespace Game.Select;

/// <summary>The target jumps from place to place with its trail, as each hit sends it on.</summary>
public class BeatPreview : PreviewMotion
{
    public const float HIT_TIME = 0.5f;

    public static readonly Vector2[] PLACES = [new(0f, 0f), new(2.6f, 2.8f), new(-2.4f, -3.6f), new(2.2f, -5.4f), new(-2.8f, 2.2f), new(1.4f, -1.6f), new(-2.6f, -5.8f), new(2.8f, 0.6f)];

    public Transform Target = null!;

    protected override void Show(float time)
    {
        var hit = Math.Min((int)(time / HIT_TIME), PLACES.Length - 1);
        var from = PLACES[hit];
        var to = PLACES[(hit + 1) % PLACES.Length];
        var move = Progress(time - hit * HIT_TIME, HIT_TIME - VriskDef.BEAT_MOVE_DURATION, HIT_TIME);
        Target.LocalPosition = new Vector3(Vector2.Lerp(from, to, move), 0f);
    }
}
