namespace Engine;

/// <summary>
/// A shader with property values by id and keywords. Renderers share materials unless they ask for their own copy.
/// Reading a property the material never set gives 0 (identity for matrices, none for textures).
/// </summary>
public sealed class Material : ISharedAsset
{
    static readonly int ColorId = Shader.PropertyToID("_Color");
    static readonly int MainTextureId = Shader.PropertyToID("_MainTex");

    readonly MaterialProperties properties;
    readonly HashSet<string> keywords;
    Shader shader;
    int? renderQueue;

    public Material(Shader shader)
    {
        this.shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
        properties = new MaterialProperties();
        keywords = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>A copy of <paramref name="source"/>: shader, values, keywords and render queue; later changes touch one only.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shader = source.shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        properties = new MaterialProperties(source.properties);
        keywords = new HashSet<string>(source.keywords, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => shader;
        set => shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The shader's queue until set; setting -1 goes back to it.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? shader.RenderQueue;
        set => renderQueue = value == -1 ? null : value;
    }

    /// <summary>"_Color"; white until set, so an untinted material shows its texture as it is.</summary>
    public Color Color
    {
        get => properties.TryGetVector(ColorId, out var c) ? c : Color.White;
        set => properties.SetVector(ColorId, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => properties.GetTexture(MainTextureId);
        set => properties.SetTexture(MainTextureId, value);
    }

    public string[] ShaderKeywords
    {
        get => [.. keywords];
        set
        {
            keywords.Clear();
            foreach (var keyword in value ?? [])
                keywords.Add(keyword);
        }
    }

    internal MaterialProperties Properties => properties;

    public bool HasProperty(int id) => properties.Has(id);
    public bool HasProperty(string name) => properties.Has(Shader.PropertyToID(name));

    public void SetFloat(int id, float value) => properties.SetFloat(id, value);
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);
    public float GetFloat(int id) => properties.GetFloat(id);
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>Kept as a float, as shaders see it.</summary>
    public void SetInt(int id, int value) => properties.SetFloat(id, value);
    public void SetInt(string name, int value) => SetInt(Shader.PropertyToID(name), value);
    public int GetInt(int id) => (int)properties.GetFloat(id);
    public int GetInt(string name) => GetInt(Shader.PropertyToID(name));

    public void SetVector(int id, Vector4 value) => properties.SetVector(id, value);
    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);
    public Vector4 GetVector(int id) => properties.GetVector(id);
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    /// <summary>Kept as a vector: <see cref="GetVector(int)"/> reads it back.</summary>
    public void SetColor(int id, Color value) => properties.SetVector(id, value);
    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);
    public Color GetColor(int id) => properties.GetVector(id);
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public void SetMatrix(int id, Matrix4x4 value) => properties.SetMatrix(id, value);
    public void SetMatrix(string name, Matrix4x4 value) => SetMatrix(Shader.PropertyToID(name), value);
    public Matrix4x4 GetMatrix(int id) => properties.GetMatrix(id);
    public Matrix4x4 GetMatrix(string name) => GetMatrix(Shader.PropertyToID(name));

    public void SetTexture(int id, Texture? value) => properties.SetTexture(id, value);
    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);
    public Texture? GetTexture(int id) => properties.GetTexture(id);
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    public void EnableKeyword(string keyword) => keywords.Add(keyword ?? throw new ArgumentNullException(nameof(keyword)));

    public void DisableKeyword(string keyword) => keywords.Remove(keyword ?? throw new ArgumentNullException(nameof(keyword)));

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Takes over every value <paramref name="source"/> set; values only this material set stay.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        properties.CopyFrom(source.properties);
    }

    public override string ToString() => $"{Name} ({shader.Name})";
}
