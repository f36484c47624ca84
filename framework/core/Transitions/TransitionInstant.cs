using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>A curtain shown and hidden within the frames of the switch, without a frame of its own.</summary>
public class TransitionInstant : Behaviour, ITransition
{
    public GameObject GoSelf = null!;

    protected override void Awake() => GoSelf = GameObject;

    public void Setup() => GoSelf.SetActive(false);

    public IEnumerator In()
    {
        GoSelf.SetActive(true);
        yield break;
    }

    public IEnumerator Out()
    {
        GoSelf.SetActive(false);
        yield break;
    }
}
