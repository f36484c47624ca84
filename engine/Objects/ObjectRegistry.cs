/*
 * Turns creation, activity changes and destruction into lifecycle callbacks, with the flags
 * Awoken, Running, Started and StartQueued on each behaviour keeping a step from running twice.
 * Activate leads to Enable, which queues a behaviour for RunStarts; RunStart then puts it on the
 * lists that the fixed, normal and late update passes walk. Callbacks may re-enter the registry,
 * so flags are set before the call, and component lists are copied and pending lists swapped
 * before a walk. An exception from a behaviour's callback is reported and the remaining ones still
 * run. What QueueDestroy accepts waits for ProcessDestroys.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Live objects and the lifecycle of their behaviours: two-step creation, enable and disable,
/// first-frame starts, per-frame dispatch and deferred destruction.
/// </summary>
internal sealed class ObjectRegistry
{
    readonly List<GameObject> live = [];
    readonly DispatchList fixedUpdates = new();
    readonly DispatchList updates = new();
    readonly DispatchList lateUpdates = new();
    /// <summary>
    /// Behaviours join this list and the next two in Activate, before Awake. RunEach tests Running
    /// on the behaviour itself, so MirrorRunning leaves these lists out.
    /// </summary>
    readonly DispatchList focusHandlers = new();
    readonly DispatchList guiHandlers = new();
    readonly DispatchList gizmoDrawers = new();
    readonly Queue<Object> destroyQueue = new();
    List<Behaviour> pendingStarts = [];
    /// <summary>
    /// RunStarts swaps this with pendingStarts, so a Start that enables another behaviour appends
    /// to a list that is not being walked.
    /// </summary>
    List<Behaviour> startBatch = [];
    List<Component> batchPending = [];
    long creationCounter;
    /// <summary>
    /// Index of the entry CallFrom invoked last; after a fault RunPass reads it to name the
    /// behaviour and to resume one further on.
    /// </summary>
    int calling;
    int batchDepth;
    /// <summary>
    /// Set by DestroyTree. Destroyed objects stay in live until ProcessDestroys sweeps them out
    /// together, so searches of live must test IsDestroyed.
    /// </summary>
    bool liveHasDestroyed;

    // Assets may be made off the main thread (decoded downloads), scene objects never are.
    public long NextCreationIndex() => Interlocked.Increment(ref creationCounter);

    public void Register(GameObject go)
    {
        // Templates stay out of live, so FindWithTag and FindFirst never return them or their
        // components.
        if (!go.IsTemplate)
            live.Add(go);
    }

    /// <summary>Opens a creation batch: components added until the matching end get their creation steps together.</summary>
    public void BeginBatch() => batchDepth++;

    /// <summary>Closes a batch; the outermost one runs Awake and OnEnable by execution order, then creation order.</summary>
    public void EndBatch()
    {
        if (--batchDepth > 0)
            return;
        // The list is taken and AwaitingBatch cleared before the first callback: an Awake that
        // instantiates fills a batch of its own, and one that toggles activity needs RefreshActive
        // and EnabledChanged to stop skipping these components.
        var batch = batchPending;
        batchPending = [];
        foreach (var component in batch)
            component.AwaitingBatch = false;
        // Components that are not behaviours rank as order 0. Given order 5 with index 1, a plain
        // component with index 2 and order 0 with index 3, the indices run 2, 3, 1.
        var ordered = batch.OrderBy(OrderOf).ThenBy(c => c.CreationIndex);
        // Tested per component as its turn comes, since an earlier Awake in the batch may have
        // destroyed or deactivated it. Components on inactive objects wait for RefreshActive.
        foreach (var component in ordered)
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy)
                Activate(component);
    }

    /// <summary>Components of templates get no creation steps: only their copies come alive.</summary>
    public void ComponentAdded(Component component)
    {
        if (component.GameObject.IsTemplate)
            return;
        if (batchDepth > 0)
        {
            component.AwaitingBatch = true;
            batchPending.Add(component);
        }
        else if (component.GameObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/>, then runs the callbacks of what changed, top down.</summary>
    public void RefreshActive(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        var changed = new List<GameObject>();
        // The whole subtree gets its new flags before a callback runs, so callbacks see the final
        // state. A root counts as having an active parent; templates get the flags only.
        Recompute(go, go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true, changed);
        if (go.IsTemplate)
            return;
        foreach (var target in changed)
        {
            if (target.IsDestroyed)
                continue;
            // Copied because a callback may add or remove components.
            foreach (var component in target.components.ToArray())
            {
                if (component.AwaitingBatch || component.IsDestroyed)
                    continue;
                // Read again here, because an earlier callback may have switched the object back
                // since it was listed.
                if (target.ActiveInHierarchy)
                    Activate(component);
                else if (component is Behaviour behaviour)
                    Deactivate(behaviour);
            }
        }
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        // Nothing is lost by returning for an unawoken behaviour or an inactive object: Activate
        // reads Enabled when its turn comes.
        if (!behaviour.Awoken || behaviour.AwaitingBatch || behaviour.IsDestroyed || !behaviour.GameObject.ActiveInHierarchy)
            return;
        if (behaviour.Enabled)
            Enable(behaviour);
        else
            Disable(behaviour);
    }

    /// <summary>First-frame phase: Start of everything enabled since the last one, drained until none is left.</summary>
    public void RunStarts()
    {
        // Behaviours enabled by a Start land in pendingStarts and so get their own Start within
        // this same call.
        while (pendingStarts.Count > 0)
        {
            (startBatch, pendingStarts) = (pendingStarts, startBatch);
            startBatch.Sort(DispatchList.Compare);
            foreach (var behaviour in startBatch)
                RunStart(behaviour);
            startBatch.Clear();
        }
    }

    public void RunFixedUpdates() => RunPass<FixedUpdateCall>(fixedUpdates);

    public void RunUpdates() => RunPass<UpdateCall>(updates);

    public void RunLateUpdates() => RunPass<LateUpdateCall>(lateUpdates);

    public void RunFocus(bool focused) =>
        RunEach(focusHandlers, nameof(Behaviour.OnApplicationFocus), null, b => b.OnApplicationFocus(focused));

    /// <summary>The GUI's repaint: <c>OnGUI</c> of each running behaviour that has one, <paramref name="beforeEach"/> ahead of each.</summary>
    public void RunGUI(Action beforeEach) => RunEach(guiHandlers, nameof(Behaviour.OnGUI), beforeEach, static b => b.OnGUI());

    public void RunDrawGizmos(Action beforeEach) =>
        RunEach(gizmoDrawers, nameof(Behaviour.OnDrawGizmos), beforeEach, static b => b.OnDrawGizmos());

    public void QueueDestroy(Object obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyQueued)
            return;
        RejectTransform(obj);
        if (obj is Asset)
        {
            obj.DestroyQueued = true;
            destroyQueue.Enqueue(obj);
            return;
        }
        var owner = obj as GameObject ?? ((Component)obj).GameObject;
        // For an object, the whole subtree is marked and its routines stop now. For a component
        // only that one is marked, and its object's flag stays clear.
        var targets = obj is GameObject ? owner.Transform.SelfAndDescendants() : [owner];
        foreach (var go in targets)
        {
            if (obj is GameObject)
                go.DestroyQueued = true;
            foreach (var component in go.components)
                if (obj is GameObject || component == obj)
                {
                    component.DestroyQueued = true;
                    if (component is Behaviour behaviour)
                        World.Routines.StopAll(behaviour);
                }
        }
        // Only the requested object is queued; DestroyTree reaches whatever descendants it has
        // when the queue is processed.
        destroyQueue.Enqueue(obj);
    }

    public void DestroyNow(Object obj)
    {
        // DestroyQueued is not tested, because ProcessDestroys sends queued objects through here;
        // one already destroyed by DestroyImmediate drops out at IsDestroyed.
        if (obj is null || obj.IsDestroyed)
            return;
        RejectTransform(obj);
        if (obj is GameObject go)
        {
            DestroyTree(go);
        }
        else if (obj is Component component)
        {
            TearDown(component);
            component.GameObject.components.Remove(component);
        }
        else
        {
            obj.IsDestroyed = true;
        }
    }

    /// <summary>End of frame: deferred destruction, including what OnDestroy itself destroys.</summary>
    public void ProcessDestroys()
    {
        while (destroyQueue.TryDequeue(out var obj))
            DestroyNow(obj);
        if (liveHasDestroyed)
        {
            live.RemoveAll(go => go.IsDestroyed);
            liveHasDestroyed = false;
        }
    }

    public GameObject[] FindWithTag(string tag) =>
        [.. live.Where(go => !go.IsDestroyed && go.ActiveInHierarchy && go.CompareTag(tag))];

    public T? FindFirst<T>() where T : class
    {
        foreach (var go in live)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.GetComponent<T>() is { } match)
                return match;
        return null;
    }

    void Recompute(GameObject go, bool parentActive, List<GameObject> changed)
    {
        // Switching off an object with two children, one already off by its own ActiveSelf, lists
        // the object and then the other child. Parents precede their children in the list.
        var now = parentActive && go.ActiveSelf;
        if (now != go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = now;
            changed.Add(go);
        }
        foreach (var child in go.Transform.children)
            Recompute(child.GameObject, now, changed);
    }

    void Activate(Component component)
    {
        // Awoken is set before OnAwoken and Awake, so a nested Activate from either cannot run
        // them a second time.
        var first = !component.Awoken;
        component.Awoken = true;
        if (first)
            component.OnAwoken();
        if (component is not Behaviour behaviour)
            return;
        if (first)
        {
            if (behaviour.Kind.HasFocus)
                focusHandlers.Add(behaviour);
            if (behaviour.Kind.HasGUI)
                guiHandlers.Add(behaviour);
            if (behaviour.Kind.HasDrawGizmos)
                gizmoDrawers.Add(behaviour);
            Call(behaviour, nameof(Behaviour.Awake), b => b.Awake());
        }
        // Tested after Awake, which may have disabled, deactivated or destroyed the behaviour. On
        // a later activation this is the only step left.
        if (behaviour.Enabled && behaviour.GameObject.ActiveInHierarchy && !behaviour.IsDestroyed)
            Enable(behaviour);
    }

    void Enable(Behaviour behaviour)
    {
        if (behaviour.Running)
            return;
        // Set before OnEnable, so a nested Enable returns at once and a nested Disable is paired
        // with this OnEnable.
        behaviour.Running = true;
        MirrorRunning(behaviour);
        Call(behaviour, nameof(Behaviour.OnEnable), b => b.OnEnable());
        // A behaviour switched off and on again before its Start stays in the queue once; after
        // Start it is not queued again.
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStarts.Add(behaviour);
        }
    }

    void Disable(Behaviour behaviour)
    {
        if (!behaviour.Running)
            return;
        behaviour.Running = false;
        MirrorRunning(behaviour);
        Call(behaviour, nameof(Behaviour.OnDisable), b => b.OnDisable());
    }

    // Behaviours join the dispatch lists after their Start.
    void MirrorRunning(Behaviour behaviour)
    {
        if (!behaviour.Started)
            return;
        var kind = behaviour.Kind;
        if (kind.HasFixedUpdate)
            fixedUpdates.SetRunning(behaviour, behaviour.Running);
        if (kind.HasUpdate)
            updates.SetRunning(behaviour, behaviour.Running);
        if (kind.HasLateUpdate)
            lateUpdates.SetRunning(behaviour, behaviour.Running);
    }

    void Deactivate(Behaviour behaviour)
    {
        // Routines stop when the object goes inactive; EnabledChanged calls Disable alone, which
        // does not stop them.
        World.Routines.StopAll(behaviour);
        Disable(behaviour);
    }

    void RunStart(Behaviour behaviour)
    {
        // Cleared before the test, so a behaviour dropped here because it is not running is queued
        // again by its next Enable.
        behaviour.StartQueued = false;
        if (behaviour.IsDestroyed || behaviour.DestroyQueued || !behaviour.Running || behaviour.Started)
            return;
        behaviour.Started = true;
        Call(behaviour, nameof(Behaviour.Start), b => b.Start());
        // Reached even if Start threw, since Call reports the exception and returns.
        if (behaviour.Running && !behaviour.DestroyQueued && !behaviour.IsDestroyed)
        {
            try
            {
                // The result is needed, so this cannot go through Call and reports its faults
                // itself; null means there is no routine to start.
                if (behaviour.StartRoutine() is { } routine)
                    World.Routines.Start(behaviour, routine);
            }
            catch (Exception ex)
            {
                Report(ex, behaviour, nameof(Behaviour.StartRoutine));
            }
        }
        // Joined even if Start disabled the behaviour: Started keeps it from coming here again,
        // and a later Enable only calls SetRunning on these lists.
        var kind = behaviour.Kind;
        if (kind.HasFixedUpdate)
            fixedUpdates.Add(behaviour);
        if (kind.HasUpdate)
            updates.Add(behaviour);
        if (kind.HasLateUpdate)
            lateUpdates.Add(behaviour);
    }

    void DestroyTree(GameObject go)
    {
        // Copied because each child's Detach removes it from this list. An object detaches after
        // its own teardown, so its OnDestroy callbacks still see the parent.
        foreach (var child in go.Transform.children.ToArray())
            DestroyTree(child.GameObject);
        foreach (var component in go.components.ToArray())
            TearDown(component);
        go.Transform.Detach();
        go.IsDestroyed = true;
        liveHasDestroyed = true;
    }

    void TearDown(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour behaviour)
        {
            World.Routines.StopAll(behaviour);
            Disable(behaviour);
            // A behaviour whose object was never active had no Awake, so it gets no OnDestroy;
            // likewise Disable calls OnDisable only if it was running.
            if (behaviour.Awoken)
                Call(behaviour, nameof(Behaviour.OnDestroy), b => b.OnDestroy());
            fixedUpdates.MarkDestroyed();
            updates.MarkDestroyed();
            lateUpdates.MarkDestroyed();
            focusHandlers.MarkDestroyed();
            guiHandlers.MarkDestroyed();
            gizmoDrawers.MarkDestroyed();
        }
        // Set last, so OnDisable and OnDestroy still find the component not destroyed.
        component.IsDestroyed = true;
    }

    static void RunEach(DispatchList list, string step, Action? beforeEach, Action<Behaviour> callback)
    {
        list.Compact();
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            // Tested just before each call, as an earlier callback in this pass may have disabled
            // the behaviour; beforeEach is then skipped too.
            if (!behaviour.Running)
                continue;
            beforeEach?.Invoke();
            Call(behaviour, step, callback);
        }
    }

    void RunPass<TCall>(DispatchList list) where TCall : struct, IFrameCall
    {
        list.Compact();
        var items = list.Span;
        var next = 0;
        // One protected region for the whole pass; a fault resumes after the culprit.
        while (next < items.Length)
        {
            try
            {
                CallFrom<TCall>(items, next);
                return;
            }
            catch (Exception ex)
            {
                Report(ex, items[calling].Behaviour, TCall.Step);
                // If entry 2 of 5 throws, the pass resumes at 3 and entry 2 is not retried; if
                // entry 4 throws, next becomes 5 and the loop ends.
                next = calling + 1;
            }
        }
    }

    // Apart from the protected region, so the loop keeps its index in a register; the field says where a fault came from.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void CallFrom<TCall>(ReadOnlySpan<DispatchEntry> items, int start) where TCall : struct, IFrameCall
    {
        for (var i = start; i < items.Length; i++)
        {
            // Reads the entry's own flag, which MirrorRunning updates through SetRunning, so a
            // behaviour disabled earlier in the pass depends on that mirroring to be skipped.
            if (items[i].Running)
            {
                calling = i;
                TCall.Invoke(items[i].Behaviour);
            }
        }
    }

    static void Call(Behaviour behaviour, string step, Action<Behaviour> callback)
    {
        // Recorded ahead of the callback, so a step that throws is traced too. The update passes
        // of RunPass do not come through here.
        FrameTrace.Record(behaviour.Name, step);
        try
        {
            callback(behaviour);
        }
        catch (Exception ex)
        {
            Report(ex, behaviour, step);
        }
    }

    static void Report(Exception ex, Behaviour behaviour, string step) =>
        ErrorChannel.Report(ex, $"{behaviour.GetType().Name}.{step} on '{behaviour.Name}'");

    static int OrderOf(Component component) => component is Behaviour behaviour ? behaviour.Kind.Order : 0;

    static void RejectTransform(Object obj)
    {
        // Guards direct requests only; DestroyTree calls TearDown on an object's components
        // without this test.
        if (obj is Transform)
            throw new InvalidOperationException($"The transform of '{obj.Name}' cannot be destroyed alone; destroy its object.");
    }
}
