using Engine;
using Engine.Tweens;
using Engine.UI;
using Varnholt.Core;

namespace Varnholt.UI;

/// <summary>
/// A shine sweeping across an image over and over: after a pause of <see cref="Delay"/> the shine's anchored x
/// runs to <see cref="XPosEnd"/>, then starts again from where it stood. Switching off puts it back.
/// </summary>
public class Shiny : Behaviour
{
    public RectTransform RecTrImageShine = null!;

    /// <summary>The shine's anchored x at the end of the sweep.</summary>
    public float XPosEnd;

    /// <summary>Seconds of the pause before each sweep.</summary>
    public float Delay = 0.5f;

    public Ease Ease = Ease.Linear;

    public float Duration = 1f;

    float xPosStart;
    Sequence? sequence;

    protected override void Awake() => xPosStart = RecTrImageShine.AnchoredPosition.X;

    protected override void OnEnable()
    {
        sequence = Tween.Sequence()
            .Append(RecTrImageShine.AnchorMoveXTo(XPosEnd, Duration).SetEase(Ease))
            .SetDelay(Delay)
            .SetLoops(-1, LoopType.Restart);
        sequence.Play();
    }

    protected override void OnDisable()
    {
        if (sequence is null)
            return;
        sequence.Kill();
        sequence = null;
        RecTrImageShine.SetAnchoredPositionX(xPosStart);
    }
}
