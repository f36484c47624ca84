using Engine.Serialization;

namespace Engine;

/// <summary>
/// A directional light: parallel rays along its transform's forward, of <see cref="Color"/> times
/// <see cref="Intensity"/>. Lit meshes take the first enabled light of an active object, in the order enabled.
/// </summary>
public sealed class Light : Behaviour
{
    static readonly List<Light> enabledLights = [];

    [SerializeField] Color color = Color.White;
    [SerializeField] float intensity = 1f;

    static Light() => World.AddResetHook(enabledLights.Clear);

    /// <summary>The light meshes are lit by; null when no light is enabled.</summary>
    public static Light? Main => enabledLights.Count > 0 ? enabledLights[0] : null;

    public Color Color { get => color; set => color = value; }

    public float Intensity { get => intensity; set => intensity = value; }

    /// <summary>The way the light travels, the transform's forward; a surface facing against it is lit fully.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => enabledLights.Add(this);

    protected internal override void OnDisable() => enabledLights.Remove(this);
}
