using System.Collections;
using Engine;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>A curtain driven by the float "_Cutoff" of its image's material: 0 open, 1 fully covering.</summary>
public class TransitionFade : Behaviour, ITransition
{
    public readonly int SHADER_PROP_ID_CURTAIN_CUTOFF = Shader.PropertyToID("_Cutoff");

    /// <summary>Seconds of each half, in and out.</summary>
    public float Duration;

    /// <summary>Maps progress 0..1 to the cutoff.</summary>
    public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public Image ImageTransition = null!;
    public GameObject GoSelf = null!;

    protected override void Awake()
    {
        GoSelf = GameObject;
        ImageTransition.Enabled = true;
        SetCutoff(0f);
    }

    public void Setup() => GoSelf.SetActive(false);

    public IEnumerator In()
    {
        GoSelf.SetActive(true);
        SetCutoff(0f);
        yield return Tweening(true, Duration);
    }

    public IEnumerator Out()
    {
        SetCutoff(1f);
        yield return Tweening(false, Duration);
        GoSelf.SetActive(false);
    }

    public IEnumerator InOut()
    {
        yield return In();
        yield return Out();
    }

    /// <summary>Sets the cutoff once per frame after the first, the last time at the first frame whose elapsed time reaches the duration.</summary>
    public IEnumerator Tweening(bool isOpen, float duration)
    {
        if (duration <= 0f)
        {
            SetCutoff(isOpen ? 1f : 0f);
            yield break;
        }
        var t0 = Time.UnscaledTime;
        while (Time.UnscaledTime - t0 < duration)
        {
            yield return null;
            var v = Curve.Evaluate((Time.UnscaledTime - t0) / duration);
            SetCutoff(isOpen ? v : 1f - v);
        }
    }

    public float GetCutoff() => ImageTransition.Material!.GetFloat(SHADER_PROP_ID_CURTAIN_CUTOFF);

    void SetCutoff(float value) => ImageTransition.Material!.SetFloat(SHADER_PROP_ID_CURTAIN_CUTOFF, value);
}
