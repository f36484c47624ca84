using System.Reflection;
using Engine;
using Engine.Serialization;

namespace Varnholt.Geometry;

/// <summary>
/// Cuts every mesh renderer in its object's hierarchy by a world-space plane: the negative part stays on this
/// object (renamed "_neg"), the positive part goes to a copy ("_pos"), and each cut surface gets a cap submesh with
/// the cut-surface material. Set to work asynchronously, the geometric work runs on a thread-pool thread; results
/// are applied on the main thread in request order, at most one per frame.
/// </summary>
public abstract class SliceableObject : Behaviour, ISliceableObject
{
    const string NoSectionMaterial = "切断面用の Material が設定されていません.";

    [SerializeField] Material? materialSection;
    [SerializeField] bool asynchronously;
    Queue<SlicedRendererGroup> _sliceTrys = new();

    /// <summary>Absent unless a derived class or a caller sets it; copies never carry it.</summary>
    [NonSerialized] public IComponentManager? ComponentManager;

    /// <summary>The plane of the latest request.</summary>
    public Plane Plane;

    public Material? MaterialSection { get => materialSection; set => materialSection = value; }

    public bool Asynchronously { get => asynchronously; set => asynchronously = value; }

    /// <summary>Ignored on a destroyed component; refused, after the plane is kept, without a cut-surface material.</summary>
    public virtual void Slice(Plane plane, Action<SlicedResult>? callBack)
    {
        if (IsDestroyed)
            return;
        Plane = plane;
        if (materialSection is null)
            throw new InvalidOperationException(NoSectionMaterial);
        StartSlice(callBack);
    }

    /// <summary>Called on the main thread on both halves' slicing components once a request has been applied.</summary>
    protected abstract void OnSliceFinished(SlicedResult result);

    /// <summary>Hands <c>method(obj)</c> to the thread pool; the request finishes when it has run.</summary>
    protected virtual void StartWorker(Action<object> method, object obj) =>
        ThreadPool.QueueUserWorkItem(state => method(state!), obj);

    /// <summary>Runs on the worker thread (or the calling one, synchronously) after the meshes are cut.</summary>
    protected virtual void OnSliceFinishedWorkerThread(bool sliced)
    {
    }

    /// <summary>This object keeps the negative half; a copy under the same parent takes the positive one.</summary>
    protected virtual void GetNewObjects(out GameObject resultObjNeg, out GameObject resultObjPos)
    {
        resultObjNeg = GameObject;
        resultObjPos = Instantiate(GameObject, Transform.Parent);
        resultObjPos.Name = GameObject.Name + "_pos";
        GameObject.Name += "_neg";
    }

    protected override void OnEnable() => _sliceTrys = new Queue<SlicedRendererGroup>();

    protected override void Update()
    {
        if (GetFinishedTask() is { } request)
            Finished(request);
    }

    protected static SlicedMeshGroup GetSlicedMeshGroup(SlicedRenderer slicedRenderer, MeshRenderer rendererLeft, MeshRenderer rendererRight) =>
        new([.. slicedRenderer.MeshDissector.SlicedMeshLefts], rendererLeft, [.. slicedRenderer.MeshDissector.SlicedMeshRights], rendererRight);

    protected static void DeleteRenderer(Renderer renderer)
    {
        Destroy(renderer);
        if (renderer.GetComponent<MeshFilter>() is { } filter)
            Destroy(filter);
    }

    /// <summary>Copies every mesh now, on the main thread, and works the request at once or on the worker.</summary>
    void StartSlice(Action<SlicedResult>? callBack)
    {
        var renderers = GetComponentsInChildren<Renderer>();
        var slots = new SlicedRenderer?[renderers.Length];
        for (var i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is not MeshRenderer meshRenderer)
                continue;
            var mesh = meshRenderer.GetComponent<MeshFilter>()!.SharedMesh!;
            var adaptor = new MeshFilterSliceAdaptor(mesh.Vertices, meshRenderer.GameObject);
            var dissector = new MeshDissector(mesh, Plane, meshRenderer.SharedMaterials, adaptor) { MaterialSection = materialSection };
            slots[i] = new SlicedRenderer(dissector, meshRenderer, mesh);
        }
        var request = new SlicedRendererGroup(slots, callBack, ComponentManager, Plane);
        if (asynchronously)
        {
            StartWorker(WorkForWorker, request);
            _sliceTrys.Enqueue(request);
        }
        else
        {
            Work(request);
            Finished(request);
        }
    }

    /// <summary>Sliced when some geometry ends on each side, whether of one renderer or of two.</summary>
    void Work(SlicedRendererGroup slicedRendererGroup)
    {
        var slots = slicedRendererGroup.SlicedRenderers;
        foreach (var slot in slots)
            if (slot is not null)
                slot.Side = slot.MeshDissector.Slice();
        var positive = Array.Exists(slots, s => s is { Side: MeshSlicer.Side.OnLine or MeshSlicer.Side.Right });
        var negative = Array.Exists(slots, s => s is { Side: MeshSlicer.Side.OnLine or MeshSlicer.Side.Left });
        slicedRendererGroup.Sliced = positive && negative;
        if (slicedRendererGroup.Sliced)
            slicedRendererGroup.ComponentManager?.OnSlicedWorkerThread(slots);
        OnSliceFinishedWorkerThread(slicedRendererGroup.Sliced);
    }

    /// <summary>A work step that throws still finishes, marked as failed, so the queue moves on past it.</summary>
    void WorkForWorker(object obj)
    {
        var request = (SlicedRendererGroup)obj;
        try
        {
            Work(request);
        }
        catch (Exception exception)
        {
            request.Failed = true;
            ErrorChannel.Report(exception, $"[{nameof(SliceableObject)}] slice work step");
        }
        finally
        {
            request.Finished = true;
        }
    }

    /// <summary>The head request once it has finished; later ones wait, finished or not.</summary>
    SlicedRendererGroup? GetFinishedTask() =>
        _sliceTrys.TryPeek(out var head) && head.Finished ? _sliceTrys.Dequeue() : null;

    void Finished(SlicedRendererGroup slicedRendererGroup)
    {
        var result = slicedRendererGroup.Sliced && !slicedRendererGroup.Failed ? ApplyChanges(slicedRendererGroup) : null;
        result ??= new SlicedResult(false);
        result.GoLeft?.GetComponent<SliceableObject>()?.OnSliceFinished(result);
        result.GoRight?.GetComponent<SliceableObject>()?.OnSliceFinished(result);
        slicedRendererGroup.CallBack?.Invoke(result);
    }

    /// <summary>
    /// Makes the two halves. Nothing changes, and the request counts as not sliced, when a renderer's mesh was
    /// replaced since the request read it (an earlier cut applied meanwhile) or the hierarchy no longer matches it.
    /// </summary>
    SlicedResult? ApplyChanges(SlicedRendererGroup slicedRendererGroup)
    {
        var slots = slicedRendererGroup.SlicedRenderers;
        foreach (var slot in slots)
            if (slot is not null && (slot.MeshRenderer.IsDestroyed || slot.MeshRenderer.GetComponent<MeshFilter>()?.SharedMesh != slot.SourceMesh))
                return null;
        var defaultCopy = UsesDefaultCopy();
        if (defaultCopy && GetComponentsInChildren<Renderer>().Length != slots.Length)
            return null;

        var name = GameObject.Name;
        GetNewObjects(out var neg, out var pos);
        var renderersNeg = neg.GetComponentsInChildren<Renderer>();
        var renderersPos = pos.GetComponentsInChildren<Renderer>();
        if (renderersNeg.Length != slots.Length || renderersPos.Length != slots.Length)
        {
            if (defaultCopy)
            {
                Destroy(pos);
                GameObject.Name = name;
            }
            return null;
        }
        slicedRendererGroup.ComponentManager?.OnSlicedMainThread(neg, pos, renderersNeg, renderersPos);

        var result = new SlicedResult(true) { SlicedMeshGroups = new SlicedMeshGroup?[slots.Length] };
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } slot)
                continue;
            switch (slot.Side)
            {
                case MeshSlicer.Side.OnLine:
                    var (rn, rp) = ((MeshRenderer)renderersNeg[i], (MeshRenderer)renderersPos[i]);
                    slot.MeshDissector.RebuildNegMesh(rn);
                    slot.MeshDissector.RebuildPosMesh(rp);
                    result.SlicedMeshGroups[i] = GetSlicedMeshGroup(slot, rn, rp);
                    break;
                case MeshSlicer.Side.Left:
                    DeleteRenderer(renderersPos[i]);
                    break;
                case MeshSlicer.Side.Right:
                    DeleteRenderer(renderersNeg[i]);
                    break;
            }
        }
        result.GoLeft = neg;
        result.GoRight = pos;
        return result;
    }

    bool UsesDefaultCopy() =>
        GetType().GetMethod(nameof(GetNewObjects), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType == typeof(SliceableObject);
}
