using Engine;

namespace Game.Select;

/// <summary>The dark circle waits, lights up, and a tap on it puts it out again.</summary>
public class FlashPreview : PreviewMotion
{
    /// <summary>Each round: seconds dark, then seconds lit until the tap.</summary>
    public static readonly (float Dark, float Lit)[] ROUNDS = [(1.1f, 0.45f), (1.6f, 0.35f)];

    public const float TAP_SHOW_TIME = 0.25f;

    public SpriteRenderer Circle = null!;
    public Sprite CircleOn = null!;
    public Sprite CircleOff = null!;
    public SpriteRenderer Finger = null!;

    protected override void Show(float time)
    {
        var lit = false;
        var sinceTap = float.MaxValue;
        var start = 0f;
        foreach (var (dark, litFor) in ROUNDS)
        {
            var tap = start + dark + litFor;
            if (time >= start + dark && time < tap)
                lit = true;
            if (time >= tap)
                sinceTap = time - tap;
            start = tap;
        }
        Circle.Sprite = lit ? CircleOn : CircleOff;
        Finger.Color = Finger.Color with { A = sinceTap < TAP_SHOW_TIME ? 0.7f * (1f - sinceTap / TAP_SHOW_TIME) : 0f };
    }
}
