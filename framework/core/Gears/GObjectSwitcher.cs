/*
 * Collects game objects through Add to switch them together, while Active and Inactive touch only
 * the objects passed in.
 */
using Engine;

namespace Varnholt.Core;

public class GObjectSwitcher : Gear<BaseDomain>
{
    readonly List<GameObject> goesTarget = [];

    public void Add(params GameObject[] objects) => goesTarget.AddRange(objects);

    public void Active(params GameObject[] objects)
    {
        foreach (var go in objects)
            go.SetActive(true);
    }

    public void Inactive(params GameObject[] objects)
    {
        foreach (var go in objects)
            go.SetActive(false);
    }

    /// <summary>
    /// The spread copies the list, so an Add made during the switching cannot disturb the loop.
    /// </summary>
    public void ActiveAll() => Active([.. goesTarget]);

    public void InactiveAll() => Inactive([.. goesTarget]);
}
