using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>
/// Runs a loader's routine, nested routines included, so that an exception in any step ends the load with a
/// report on the error channel instead of leaving its handle loading for good.
/// </summary>
internal static class LoadGuard
{
    public static IEnumerator Run(Func<IEnumerator> load, string uri)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(Deferred(load));
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                ErrorChannel.Report(e, $"Loading \"{uri}\"");
                yield break;
            }
            if (!moved)
                stack.Pop();
            else if (top.Current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return top.Current;
        }
    }

    // Makes the loader's routine inside the first step, so that a Load that throws before its first step is caught too.
    static IEnumerator Deferred(Func<IEnumerator> load)
    {
        yield return load();
    }
}
