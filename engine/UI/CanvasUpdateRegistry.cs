namespace Engine.UI;

/// <summary>
/// The canvas update, run after the frame's late updates (and on demand through <see cref="Canvas.ForceUpdateCanvases"/>):
/// every element queued for a layout rebuild gets the prelayout, layout and postlayout steps, shallow elements
/// first, then every element queued for a graphic rebuild the render steps. Elements queued while their queue
/// runs wait for the next update.
/// </summary>
public static class CanvasUpdateRegistry
{
    static readonly List<ICanvasElement> layoutQueue = [];
    static readonly List<ICanvasElement> graphicQueue = [];
    static readonly List<ICanvasElement> running = [];
    static bool rebuildingLayout, rebuildingGraphics;

    static CanvasUpdateRegistry() => World.AddResetHook(() =>
    {
        layoutQueue.Clear();
        graphicQueue.Clear();
        running.Clear();
        rebuildingLayout = rebuildingGraphics = false;
    });

    public static bool IsRebuildingLayout() => rebuildingLayout;

    public static bool IsRebuildingGraphics() => rebuildingGraphics;

    /// <summary>False when the element already waits, or the layout steps are running.</summary>
    public static bool RegisterCanvasElementForLayoutRebuild(ICanvasElement element) =>
        !rebuildingLayout && Enqueue(layoutQueue, element);

    /// <summary>False when the element already waits, or the render steps are running.</summary>
    public static bool RegisterCanvasElementForGraphicRebuild(ICanvasElement element) =>
        !rebuildingGraphics && Enqueue(graphicQueue, element);

    public static void UnRegisterCanvasElementForRebuild(ICanvasElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        layoutQueue.Remove(element);
        graphicQueue.Remove(element);
    }

    internal static void PerformUpdate()
    {
        if (rebuildingLayout || rebuildingGraphics)
            return;
        rebuildingLayout = true;
        try
        {
            Take(layoutQueue);
            running.Sort(static (a, b) => Depth(a.Transform).CompareTo(Depth(b.Transform)));
            for (var step = CanvasUpdate.Prelayout; step <= CanvasUpdate.PostLayout; step++)
                foreach (var element in running)
                    Call(element, step);
            foreach (var element in running)
                Call(element, static e => e.LayoutComplete());
        }
        finally
        {
            running.Clear();
            rebuildingLayout = false;
        }
        rebuildingGraphics = true;
        try
        {
            Take(graphicQueue);
            for (var step = CanvasUpdate.PreRender; step <= CanvasUpdate.LatePreRender; step++)
                foreach (var element in running)
                    Call(element, step);
            foreach (var element in running)
                Call(element, static e => e.GraphicUpdateComplete());
        }
        finally
        {
            running.Clear();
            rebuildingGraphics = false;
        }
    }

    static bool Enqueue(List<ICanvasElement> queue, ICanvasElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (queue.Contains(element))
            return false;
        queue.Add(element);
        return true;
    }

    static void Take(List<ICanvasElement> queue)
    {
        foreach (var element in queue)
            if (!element.IsDestroyed)
                running.Add(element);
        queue.Clear();
    }

    static void Call(ICanvasElement element, CanvasUpdate step)
    {
        if (!element.IsDestroyed)
            Call(element, e => e.Rebuild(step));
    }

    static void Call(ICanvasElement element, Action<ICanvasElement> call)
    {
        try
        {
            call(element);
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, $"{element.GetType().Name} canvas update");
        }
    }

    static int Depth(Transform t)
    {
        var depth = 0;
        for (var up = t.Parent; up is not null; up = up.Parent)
            depth++;
        return depth;
    }
}
