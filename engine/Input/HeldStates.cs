namespace Engine;

/// <summary>
/// Held flags of a set of buttons or keys. The feed side queues every change; each frame takes at most one
/// change per entry, so a press and release between two frames still shows as down in one frame, up in the next.
/// </summary>
internal sealed class HeldStates(int count)
{
    readonly bool[] requested = new bool[count];
    readonly bool[] held = new bool[count];
    readonly bool[] down = new bool[count];
    readonly bool[] up = new bool[count];
    readonly bool[] changed = new bool[count];
    readonly List<(int Index, bool Held)> pending = [];

    public int Count => count;

    /// <summary>Entries held in this frame's snapshot.</summary>
    public int HeldCount { get; private set; }

    public void Request(int index, bool isHeld)
    {
        if (requested[index] == isHeld)
            return;
        requested[index] = isHeld;
        pending.Add((index, isHeld));
    }

    public void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(changed);
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var change = pending[i];
            if (changed[change.Index])
            {
                pending[kept++] = change;
                continue;
            }
            changed[change.Index] = true;
            held[change.Index] = change.Held;
            (change.Held ? down : up)[change.Index] = true;
            HeldCount += change.Held ? 1 : -1;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    public bool IsHeld(int index) => held[index];

    public bool WentDown(int index) => down[index];

    public bool WentUp(int index) => up[index];

    public void Clear()
    {
        Array.Clear(requested);
        Array.Clear(held);
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(changed);
        pending.Clear();
        HeldCount = 0;
    }
}
