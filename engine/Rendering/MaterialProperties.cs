/*
 * Keeps a material's values in four separate tables, one per kind of value, keyed by property id.
 * Material forwards its typed accessors here and adds name lookup and defaults such as white for
 * its colour. Setters overwrite, plain getters fall back to a default, and the TryGet methods tell
 * an unset id from one set to that default. Copying merges table by table.
 */
namespace Engine;

/// <summary>
/// Property values by shader property id. Ints are kept as floats and colours as vectors, so a value set
/// in one form reads back in the other, as shaders see them.
/// </summary>
internal sealed class MaterialProperties
{
    /// <summary>
    /// One id can have an entry in several tables at once: SetFloat(5, 1f) leaves a vector stored
    /// under 5 in place.
    /// </summary>
    readonly Dictionary<int, float> floats = [];
    readonly Dictionary<int, Vector4> vectors = [];
    readonly Dictionary<int, Matrix4x4> matrices = [];
    /// <summary>
    /// A null texture is stored as an entry, so Has stays true after SetTexture(id, null).
    /// </summary>
    readonly Dictionary<int, Texture?> textures = [];

    public MaterialProperties()
    {
    }

    public MaterialProperties(MaterialProperties source) => CopyFrom(source);

    /// <summary>
    /// Live views, not snapshots: later sets show through them.
    /// </summary>
    public IReadOnlyDictionary<int, float> Floats => floats;
    public IReadOnlyDictionary<int, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<int, Matrix4x4> Matrices => matrices;
    public IReadOnlyDictionary<int, Texture?> Textures => textures;

    public bool Has(int id) => floats.ContainsKey(id) || vectors.ContainsKey(id) || matrices.ContainsKey(id) || textures.ContainsKey(id);

    public void SetFloat(int id, float value) => floats[id] = value;
    public void SetVector(int id, Vector4 value) => vectors[id] = value;
    public void SetMatrix(int id, Matrix4x4 value) => matrices[id] = value;
    public void SetTexture(int id, Texture? value) => textures[id] = value;

    public bool TryGetFloat(int id, out float value) => floats.TryGetValue(id, out value);
    public bool TryGetVector(int id, out Vector4 value) => vectors.TryGetValue(id, out value);
    public bool TryGetMatrix(int id, out Matrix4x4 value) => matrices.TryGetValue(id, out value);
    public bool TryGetTexture(int id, out Texture? value) => textures.TryGetValue(id, out value);

    public float GetFloat(int id) => floats.GetValueOrDefault(id);
    public Vector4 GetVector(int id) => vectors.GetValueOrDefault(id);
    /// <summary>Identity when unset, the matrix that changes nothing.</summary>
    public Matrix4x4 GetMatrix(int id) => matrices.TryGetValue(id, out var m) ? m : Matrix4x4.Identity;
    public Texture? GetTexture(int id) => textures.GetValueOrDefault(id);

    /// <summary>
    /// Merges: with floats {1: 0.5, 2: 3} here and {1: 0.8} in the source, the result is {1: 0.8,
    /// 2: 3}. Textures are copied by reference, nulls included.
    /// </summary>
    public void CopyFrom(MaterialProperties source)
    {
        foreach (var (id, v) in source.floats) floats[id] = v;
        foreach (var (id, v) in source.vectors) vectors[id] = v;
        foreach (var (id, v) in source.matrices) matrices[id] = v;
        foreach (var (id, v) in source.textures) textures[id] = v;
    }
}
