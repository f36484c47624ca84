namespace Engine.UI;

/// <summary>
/// The root of a tree of UI rectangles and graphics. A root canvas sizes its rectangle to the screen divided by
/// its scale factor and places it in screen space (overlay) or in front of its camera. Its draw list is rebuilt
/// only when something under it changed.
/// </summary>
public sealed class Canvas : Behaviour
{
    static readonly List<Canvas> enabledCanvases = [];
    static readonly Comparison<Canvas> drawOrder = CompareDrawOrder;

    [SerializeField] RenderMode renderMode;
    [SerializeField] Camera? worldCamera;
    [SerializeField] float planeDistance = 100f;
    [SerializeField] int sortingOrder;
    [SerializeField] float scaleFactor = 1f;

    CanvasRenderList? renderList;

    static Canvas() => World.AddResetHook(enabledCanvases.Clear);

    /// <summary>Enabled canvases of active objects, in the order they draw: camera canvases, then overlays, each by sorting order.</summary>
    public static IReadOnlyList<Canvas> EnabledCanvases
    {
        get
        {
            enabledCanvases.Sort(drawOrder);
            return enabledCanvases;
        }
    }

    public RenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    /// <summary>The camera of a camera canvas; without one the canvas draws as an overlay.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera;
        set => worldCamera = value;
    }

    /// <summary>How far in front of its camera a camera canvas lies, in world units.</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set => planeDistance = value;
    }

    /// <summary>Higher orders draw over lower ones and are hit first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>Screen pixels per canvas unit: the scaler's when an enabled one is attached, else the value set here.</summary>
    public float ScaleFactor
    {
        get => GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.ScaleFactor : scaleFactor;
        set => scaleFactor = value;
    }

    /// <summary>Overlay in effect: the mode, or a camera canvas without a camera.</summary>
    public bool IsOverlay => renderMode == RenderMode.ScreenSpaceOverlay || (renderMode == RenderMode.ScreenSpaceCamera && worldCamera is null);

    /// <summary>The camera through which screen points meet this canvas; null for overlays.</summary>
    public Camera? EventCamera => IsOverlay || renderMode == RenderMode.WorldSpace && worldCamera is null ? null : worldCamera;

    public bool IsRootCanvas => Transform.Parent?.GetComponentInParent<Canvas>(includeInactive: true) is null;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Runs the canvas update now: queued layouts, then queued graphics; nothing while one is running.</summary>
    public static void ForceUpdateCanvases() => CanvasUpdateRegistry.PerformUpdate();

    /// <summary>What to draw for this canvas, rebuilt first when anything under it changed since the last call.</summary>
    public CanvasRenderList RenderList
    {
        get
        {
            renderList ??= new CanvasRenderList(this);
            renderList.Refresh();
            return renderList;
        }
    }

    protected internal override void Awake()
    {
        if (Transform is not RectTransform rect)
            throw new InvalidOperationException($"The canvas '{Name}' needs an object made with a rectangle transform.");
        rect.DrivingCanvas = this;
    }

    protected internal override void OnEnable() => enabledCanvases.Add(this);

    protected internal override void OnDisable() => enabledCanvases.Remove(this);

    /// <summary>A nested canvas switched off hides what it holds from drawing and ray casts, as an inactive object does.</summary>
    internal static bool HidesSubtree(GameObject go) => go.GetComponent<Canvas>() is { Enabled: false };

    /// <summary>Sizes and places a root canvas's rectangle to cover the screen (or its camera's part of it).</summary>
    internal void DriveRoot(RectTransform rect)
    {
        if (renderMode == RenderMode.WorldSpace || !IsRootCanvas)
            return;
        var factor = ScaleFactor;
        if (!(factor > 0f) || !float.IsFinite(factor))
            factor = 1f;
        if (IsOverlay)
        {
            var screen = new Vector2(Screen.Width, Screen.Height);
            rect.Drive(screen / factor, new Vector3(screen / 2f, 0f), Quaternion.Identity, new Vector3(factor));
            return;
        }
        var camera = worldCamera!;
        var pixels = camera.PixelRect;
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, planeDistance));
        var visibleHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * planeDistance * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f);
        var unitsPerPixel = pixels.Height > 0f ? visibleHeight / pixels.Height : 1f;
        rect.Drive(pixels.Size / factor, centre, camera.Transform.Rotation, new Vector3(unitsPerPixel * factor));
    }

    static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var byMode = a.IsOverlay.CompareTo(b.IsOverlay);
        if (byMode != 0)
            return byMode;
        var byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        return byOrder != 0 ? byOrder : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
