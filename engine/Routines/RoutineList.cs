using System.Collections;

namespace Engine;

/// <summary>Routines of one pass in their order, as slots each routine knows the place of.</summary>
internal sealed class RoutineList
{
    RoutineSlot[] slots = new RoutineSlot[16];
    int count;

    public int Count => count;

    /// <summary>The slots in order; entries move only when routines are added or finished ones dropped, never during a pass.</summary>
    public Span<RoutineSlot> Slots => slots.AsSpan(0, count);

    public Coroutine this[int index] => slots[index].Routine;

    public void Add(Coroutine routine) => Insert(count, routine);

    public void Insert(int index, Coroutine routine)
    {
        if (count == slots.Length)
            Array.Resize(ref slots, count * 2);
        Array.Copy(slots, index, slots, index + 1, count - index);
        count++;
        for (var i = index + 1; i < count; i++)
            slots[i].Routine.Slot = i;
        slots[index] = new RoutineSlot(routine);
        routine.List = this;
        routine.Slot = index;
    }

    public void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = slots[i].Routine;
            if (routine.Finished)
            {
                routine.List = null;
                continue;
            }
            slots[kept] = slots[i];
            routine.Slot = kept++;
        }
        Array.Clear(slots, kept, count - kept);
        count = kept;
    }

    public void SetTop(int index, IEnumerator? top) => slots[index].Top = top;

    public void SetNextFrameAfter(int index, int frame) => slots[index].NextFrameAfter = frame;
}
