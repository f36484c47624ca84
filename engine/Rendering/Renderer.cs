using Engine.Serialization;

namespace Engine;

/// <summary>
/// Base of what cameras draw: materials, sorting and world bounds. Renderers share their materials until a
/// script reads <see cref="Material"/> or <see cref="Materials"/>, which gives this renderer copies of its own.
/// </summary>
public abstract class Renderer : Behaviour
{
    static readonly List<Renderer> enabledRenderers = [];

    [SerializeField] Material?[] sharedMaterials = [];
    [SerializeField] string sortingLayerName = SortingLayer.DefaultName;
    [SerializeField] int sortingOrder;
    bool[] ownsMaterial = [];
    int sortingLayerValue;
    string? valuedLayerName;
    int valuedLayers;

    static Renderer() => World.AddResetHook(enabledRenderers.Clear);

    internal static List<Renderer> EnabledRenderers => enabledRenderers;

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SetMaterial(value, owned: false);
    }

    public Material?[] SharedMaterials
    {
        get => [.. sharedMaterials];
        set
        {
            sharedMaterials = [.. value ?? []];
            ownsMaterial = new bool[sharedMaterials.Length];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first read; setting uses the given one as its own.</summary>
    public Material? Material
    {
        get => OwnMaterial(0);
        set => SetMaterial(value, owned: true);
    }

    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < sharedMaterials.Length; i++)
                OwnMaterial(i);
            return [.. sharedMaterials];
        }
        set
        {
            SharedMaterials = value;
            Array.Fill(ownsMaterial, true);
        }
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value ?? SortingLayer.DefaultName;
    }

    /// <summary>Order within the sorting layer: higher draws over lower.</summary>
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The centre of <see cref="Bounds"/>, which the drawing order measures.</summary>
    internal virtual Vector3 BoundsCenter => Bounds.Center;

    /// <summary>The sorting layer's place in the drawing order, looked up again only when the name or the layers change.</summary>
    internal int SortingLayerValue
    {
        get
        {
            if (!ReferenceEquals(valuedLayerName, sortingLayerName) || valuedLayers != SortingLayer.Version)
            {
                sortingLayerValue = SortingLayer.GetLayerValueFromName(sortingLayerName);
                (valuedLayerName, valuedLayers) = (sortingLayerName, SortingLayer.Version);
            }
            return sortingLayerValue;
        }
    }

    internal DrawKey DrawKey(Matrix4x4 worldToCamera) =>
        new(SortingLayerValue, sortingOrder, Vector3.Transform(BoundsCenter, worldToCamera).Z, CreationIndex, this);

    /// <summary>The box <paramref name="local"/> after <paramref name="localToWorld"/>, grown to stay axis-aligned.</summary>
    protected static Bounds ToWorld(Bounds local, Matrix4x4 localToWorld)
    {
        var min = local.Min;
        var max = local.Max;
        var world = new Bounds(Vector3.Transform(local.Center, localToWorld), Vector3.Zero);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            world.Encapsulate(Vector3.Transform(point, localToWorld));
        }
        return world;
    }

    protected internal sealed override void OnEnable() => enabledRenderers.Add(this);

    protected internal sealed override void OnDisable() => enabledRenderers.Remove(this);

    Material? OwnMaterial(int index)
    {
        if (index >= sharedMaterials.Length || sharedMaterials[index] is not { } shared)
            return null;
        if (ownsMaterial.Length != sharedMaterials.Length)
            Array.Resize(ref ownsMaterial, sharedMaterials.Length);
        if (!ownsMaterial[index])
        {
            sharedMaterials[index] = new Material(shared) { Name = shared.Name + " (Instance)" };
            ownsMaterial[index] = true;
        }
        return sharedMaterials[index];
    }

    void SetMaterial(Material? material, bool owned)
    {
        if (sharedMaterials.Length == 0)
            sharedMaterials = new Material?[1];
        if (ownsMaterial.Length != sharedMaterials.Length)
            Array.Resize(ref ownsMaterial, sharedMaterials.Length);
        sharedMaterials[0] = material;
        ownsMaterial[0] = owned;
    }
}
