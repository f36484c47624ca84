using System.Collections;

namespace Varnholt.Core;

/// <summary>A curtain of the experience switch: <see cref="In"/> covers the screen before the scenes change, <see cref="Out"/> uncovers it.</summary>
public interface ITransition
{
    void Setup();

    IEnumerator In();

    IEnumerator Out();
}
