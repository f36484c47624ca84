/*
 * Creates the transition curtains and plays them by index. Setup fills the domain's TransitionArr
 * in the ready state; the array outlives this gear, so the instance attached in the work state can
 * play the same curtains for GRequestExperience.
 */
using System.Collections;
using Engine;

namespace Varnholt.Core;

public class GTransition : Gear<Vistra>
{
    /// <summary>Instantiates every curtain under the system root, by transition index.</summary>
    public void Setup()
    {
        var paths = Domain.VistraSettings!.PrArrTransition;
        Domain.TransitionArr = new ITransition[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            var template = Resources.Load<GameObject>(paths[i])
                ?? throw new InvalidOperationException($"The transition template \"{paths[i]}\" is missing.");
            // A missing template or component throws, and the slots from this index on stay null.
            var transition = Engine.Object.Instantiate(template, Domain.RecTrSystemRoot).GetComponent<ITransition>()
                ?? throw new InvalidOperationException($"The transition template \"{paths[i]}\" carries no transition.");
            Domain.TransitionArr[i] = transition;
            transition.Setup();
        }
    }

    /// <summary>
    /// As an iterator, it reads the array only when first advanced, so a bad index throws then, not
    /// at the call.
    /// </summary>
    public IEnumerator In(int index)
    {
        yield return Domain.TransitionArr[index].In();
    }

    public IEnumerator Out(int index)
    {
        yield return Domain.TransitionArr[index].Out();
    }
}
