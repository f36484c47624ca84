using System.Collections;
using Engine;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>
/// A loading bar that fills to 95 % over its first duration, then the rest once <see cref="Out"/> was called.
/// Its routine runs on the hub, so the switch is over while the bar still takes its last 5 %.
/// </summary>
public class TransitionProgress : Behaviour, ITransition
{
    public float DurationFirst;
    public float DurationSecond;
    public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public RectTransform RecTrMaskLoading = null!;
    public float MaxMaskWidth;
    public GameObject GoSelf = null!;
    public bool IsFadeOut;

    VCoroutine? progress;

    protected override void Awake() => GoSelf = GameObject;

    public void Setup() => GoSelf.SetActive(false);

    public IEnumerator In()
    {
        IsFadeOut = false;
        SetWidth(0f);
        // A new switch takes the bar over: the previous one's routine must not keep writing it.
        progress?.Kill();
        progress = V.StartCoroutine(Progress);
        yield break;
    }

    public IEnumerator Out()
    {
        IsFadeOut = true;
        yield break;
    }

    public IEnumerator Progress()
    {
        GoSelf.SetActive(true);
        var t0 = Time.UnscaledTime;
        while (Time.UnscaledTime - t0 < DurationFirst)
        {
            yield return null;
            SetWidth(Curve.Evaluate((Time.UnscaledTime - t0) / DurationFirst) * 0.95f * MaxMaskWidth);
        }
        yield return new WaitUntil(() => IsFadeOut);
        t0 = Time.UnscaledTime;
        while (Time.UnscaledTime - t0 < DurationSecond)
        {
            yield return null;
            SetWidth((Curve.Evaluate((Time.UnscaledTime - t0) / DurationSecond) * 0.05f + 0.95f) * MaxMaskWidth);
        }
        GoSelf.SetActive(false);
    }

    void SetWidth(float width) => RecTrMaskLoading.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);
}
