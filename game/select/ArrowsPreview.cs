/*
 * Works out the arrow's and finger's look from the elapsed time alone: the time picks a turn, the
 * turn picks a direction, and the time left within the turn drives the flight and the swipe.
 */
using System.Numerics;
using Engine;
using Game.Online;

namespace Game.Select;

/// <summary>An arrow at the centre; a finger swipes its way and it flies out, and the next arrow appears.</summary>
public class ArrowsPreview : PreviewMotion
{
    public const float TURN_TIME = 0.6f;
    public const float SWIPE_START = 0.18f;
    public const float FLY_START = 0.32f;
    public const float FLY_DISTANCE = 6f;
    public const float SWIPE_DISTANCE = 2.5f;

    /// <summary>Directions by index into <see cref="VriskDef.ARROWS_DIRECTIONS"/>, one per turn.</summary>
    public static readonly int[] DIRECTIONS = [3, 2, 1, 0, 2, 3];

    public SpriteRenderer Arrow = null!;
    public SpriteRenderer Finger = null!;

    protected override void Show(float time)
    {
        // At 1.3 s the turn is 2, local is 0.1 and the direction index is 1. Past the last turn
        // the index stays at 5 and local keeps growing, so the arrow stays faded out.
        var turn = Math.Min((int)(time / TURN_TIME), DIRECTIONS.Length - 1);
        var local = time - turn * TURN_TIME;
        var direction = VriskDef.ARROWS_DIRECTIONS[DIRECTIONS[turn]];
        Arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, VriskDef.ARROWS_DEGREES[DIRECTIONS[turn]] * Mathf.Deg2Rad);
        // Squared below, so the arrow speeds up: at local 0.46 fly is 0.5, the distance 1.5 and
        // the alpha 0.5.
        var fly = Progress(local, FLY_START, TURN_TIME);
        Arrow.Transform.LocalPosition = new Vector3(direction * (fly * fly * FLY_DISTANCE), 0f);
        Arrow.Color = Arrow.Color with { A = 1f - fly };
        var swipe = Progress(local, SWIPE_START, FLY_START + 0.1f);
        Finger.Transform.LocalPosition = new Vector3(direction * (swipe * SWIPE_DISTANCE) + new Vector2(0f, -3.5f), 0f);
        // Swipe is 0 before SWIPE_START, which alone would give alpha 0.7, so the finger is hidden
        // explicitly until then.
        Finger.Color = Finger.Color with { A = local < SWIPE_START ? 0f : 0.7f * (1f - swipe) };
    }
}
