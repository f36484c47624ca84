using System.Runtime.InteropServices;
using Engine.Serialization;

namespace Engine;

/// <summary>
/// Draws the world from its transform: looking along the transform's forward (+z), y up, left-handed.
/// Screen points are pixels from the bottom-left of the camera's target (the screen unless a render texture),
/// viewport points run 0..1 over the camera's rectangle, and a point's z is its distance in front of the camera.
/// Matrices are row-vector (a point times the matrix), like the transforms'; clip depth runs 0 at near to 1 at far.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> enabledCameras = [];
    static readonly Comparison<Camera> byDrawingOrder = static (a, b) =>
    {
        var byDepth = a.depth.CompareTo(b.depth);
        return byDepth != 0 ? byDepth : a.CreationIndex.CompareTo(b.CreationIndex);
    };
    static bool camerasMoved;

    [SerializeField] bool orthographic;
    [SerializeField] float orthographicSize = 5f;
    [SerializeField] float fieldOfView = 60f;
    [SerializeField] float nearClipPlane = 0.3f;
    [SerializeField] float farClipPlane = 1000f;
    [SerializeField] float depth;
    [SerializeField] CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    [SerializeField] Color backgroundColor = Color.Black;
    [SerializeField] int cullingMask = -1;
    [SerializeField] Rect rect = new(0f, 0f, 1f, 1f);
    [SerializeField] RenderTexture? targetTexture;
    [SerializeField] DepthTextureMode depthTextureMode;
    DrawKey[] drawKeys = [];

    static Camera() => World.AddResetHook(enabledCameras.Clear);

    /// <summary>The first enabled camera tagged "MainCamera", in depth order; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in InDrawingOrder)
                if (camera.CompareTag(MainCameraTag))
                    return camera;
            return null;
        }
    }

    /// <summary>The enabled cameras of active objects, lowest depth first (drawn first), then in creation order.</summary>
    public static Camera[] AllCameras => [.. InDrawingOrder];

    /// <summary><see cref="AllCameras"/> without a copy: sorted again only after a camera came, went or changed depth.</summary>
    internal static ReadOnlySpan<Camera> InDrawingOrder
    {
        get
        {
            if (camerasMoved)
            {
                enabledCameras.Sort(byDrawingOrder);
                camerasMoved = false;
            }
            return CollectionsMarshal.AsSpan(enabledCameras);
        }
    }

    public static int AllCamerasCount => enabledCameras.Count;

    public bool Orthographic { get => orthographic; set => orthographic = value; }

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get => fieldOfView; set => fieldOfView = Mathf.Clamp(value, 1e-5f, 179f); }

    public float NearClipPlane { get => nearClipPlane; set => nearClipPlane = value; }

    public float FarClipPlane { get => farClipPlane; set => farClipPlane = value; }

    /// <summary>Cameras draw in ascending depth, so a higher one draws over a lower one.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            camerasMoved = true;
        }
    }

    public CameraClearFlags ClearFlags { get => clearFlags; set => clearFlags = value; }

    public Color BackgroundColor { get => backgroundColor; set => backgroundColor = value; }

    /// <summary>Bit n set: objects of layer n are drawn.</summary>
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    /// <summary>The part of the target the camera draws into, 0..1 from the bottom-left.</summary>
    public Rect Rect { get => rect; set => rect = value; }

    /// <summary>Where the camera draws instead of the screen; null for the screen.</summary>
    public RenderTexture? TargetTexture { get => targetTexture; set => targetTexture = value; }

    public DepthTextureMode DepthTextureMode { get => depthTextureMode; set => depthTextureMode = value; }

    /// <summary><see cref="Rect"/> clamped to the target and in its pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            float width = targetTexture?.Width ?? Screen.Width, height = targetTexture?.Height ?? Screen.Height;
            float x0 = Mathf.Clamp01(rect.XMin), x1 = Mathf.Clamp01(rect.XMax);
            float y0 = Mathf.Clamp01(rect.YMin), y1 = Mathf.Clamp01(rect.YMax);
            return Rect.MinMaxRect(x0 * width, y0 * height, x1 * width, y1 * height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the pixel rectangle; 1 while it has no height.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>World to camera space: the inverse of the camera's position and rotation (its scale does not count).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.Invert(CameraToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Camera space to clip space.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var aspect = Aspect;
            var near = nearClipPlane;
            var far = farClipPlane;
            if (orthographic)
                return Matrix4x4.CreateOrthographicLeftHanded(2f * orthographicSize * aspect, 2f * orthographicSize, near, far == near ? near + 1e-5f : far);
            near = MathF.Max(near, 1e-5f);
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Mathf.Deg2Rad, aspect, near, MathF.Max(far, near + 1e-5f));
        }
    }

    /// <summary>World space to clip space.</summary>
    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var clip = Vector4.Transform(new Vector4(position, 1f), WorldToClipMatrix);
        var depthInFront = Vector3.Transform(position, WorldToCameraMatrix).Z;
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, depthInFront);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        float ndcX = position.X * 2f - 1f, ndcY = position.Y * 2f - 1f;
        var halfHeight = orthographic ? orthographicSize : position.Z * MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        var local = new Vector3(ndcX * halfHeight * Aspect, ndcY * halfHeight, position.Z);
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + position.X * pixels.Width, pixels.Y + position.Y * pixels.Height, position.Z);
    }

    /// <summary>A camera without pixels maps every screen point to the middle of its viewport.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var pixels = PixelRect;
        return new Vector3(
            pixels.Width > 0f ? (position.X - pixels.X) / pixels.Width : 0.5f,
            pixels.Height > 0f ? (position.Y - pixels.Y) / pixels.Height : 0.5f,
            position.Z);
    }

    /// <summary>From the near plane through the point: along the view line (perspective) or straight ahead (orthographic).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var onNear = ViewportToWorldPoint(position with { Z = nearClipPlane });
        var direction = orthographic ? Transform.Forward : onNear - Transform.Position;
        return new Ray(onNear, direction);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>The six frustum planes in world space, normals inward: left, right, bottom, top, near, far.</summary>
    public Plane[] CalculateFrustumPlanes()
    {
        var m = WorldToClipMatrix;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return [ToPlane(w + x), ToPlane(w - x), ToPlane(w + y), ToPlane(w - y), ToPlane(z), ToPlane(w - z)];
    }

    /// <summary>What this camera draws, in drawing order: enabled renderers of active objects on its layers.</summary>
    public void CollectRenderers(List<Renderer> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var view = WorldToCameraMatrix;
        var renderers = Renderer.EnabledRenderers;
        if (drawKeys.Length < renderers.Count)
            drawKeys = new DrawKey[Math.Max(renderers.Count, drawKeys.Length * 2)];
        var count = 0;
        foreach (var renderer in renderers)
            if ((cullingMask & (1 << renderer.GameObject.Layer)) != 0)
                drawKeys[count++] = renderer.DrawKey(view);
        var keys = drawKeys.AsSpan(0, count);
        keys.Sort(DrawKey.BackToFront);
        foreach (var key in keys)
            into.Add(key.Renderer);
        keys.Clear();
    }

    /// <summary>The image handlers of the camera's object that run, in component order.</summary>
    internal void CollectImageHandlers(List<IRenderImageHandler> into)
    {
        into.Clear();
        foreach (var component in GameObject.components)
            if (component is IRenderImageHandler handler and not Behaviour { IsActiveAndEnabled: false })
                into.Add(handler);
    }

    protected internal override void OnEnable()
    {
        enabledCameras.Add(this);
        camerasMoved = true;
    }

    protected internal override void OnDisable() => enabledCameras.Remove(this);

    static Plane ToPlane(Vector4 v)
    {
        var normal = new Vector3(v.X, v.Y, v.Z);
        var length = normal.Length();
        return new Plane { Normal = normal / length, Distance = v.W / length };
    }
}
