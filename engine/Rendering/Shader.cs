using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A shader by name. Shaders are drawing data of the backend, which lights meshes unless the name starts with
/// "Unlit" and draws everything else unlit, so any non-empty name finds one. Property ids and global values live here too.
/// </summary>
public sealed class Shader : ISharedAsset
{
    public const int DefaultRenderQueue = 2000;

    static readonly ConcurrentDictionary<string, Shader> byName = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, int> propertyIds = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<int, string> propertyNames = new();
    static int lastPropertyId;

    Shader(string name) => Name = name;

    static Shader() => World.AddResetHook(ResetGlobals);

    public string Name { get; }

    public int RenderQueue { get; set; } = DefaultRenderQueue;

    /// <summary>Values any material falls back to for properties it does not set itself.</summary>
    internal static MaterialProperties Globals { get; private set; } = new();

    internal static HashSet<string> GlobalKeywords { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The shader of <paramref name="name"/>, the same instance for the same name; null for an empty name.</summary>
    public static Shader? Find(string name) =>
        string.IsNullOrEmpty(name) ? null : byName.GetOrAdd(name, static n => new Shader(n));

    /// <summary>A process-wide id for a property name; stable for the whole run, so it may be kept in statics.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return propertyIds.GetOrAdd(name, static n =>
        {
            var id = Interlocked.Increment(ref lastPropertyId);
            propertyNames[id] = n;
            return id;
        });
    }

    /// <summary>The name behind an id from <see cref="PropertyToID"/>; null for an id never handed out.</summary>
    public static string? PropertyName(int id) => propertyNames.GetValueOrDefault(id);

    public static void SetGlobalFloat(int id, float value) => Globals.SetFloat(id, value);
    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(PropertyToID(name), value);
    public static void SetGlobalInt(int id, int value) => Globals.SetFloat(id, value);
    public static void SetGlobalInt(string name, int value) => Globals.SetFloat(PropertyToID(name), value);
    public static void SetGlobalVector(int id, Vector4 value) => Globals.SetVector(id, value);
    public static void SetGlobalVector(string name, Vector4 value) => Globals.SetVector(PropertyToID(name), value);
    public static void SetGlobalColor(int id, Color value) => Globals.SetVector(id, value);
    public static void SetGlobalColor(string name, Color value) => Globals.SetVector(PropertyToID(name), value);
    public static void SetGlobalMatrix(int id, Matrix4x4 value) => Globals.SetMatrix(id, value);
    public static void SetGlobalMatrix(string name, Matrix4x4 value) => Globals.SetMatrix(PropertyToID(name), value);
    public static void SetGlobalTexture(int id, Texture? value) => Globals.SetTexture(id, value);
    public static void SetGlobalTexture(string name, Texture? value) => Globals.SetTexture(PropertyToID(name), value);

    public static float GetGlobalFloat(int id) => Globals.GetFloat(id);
    public static int GetGlobalInt(int id) => (int)Globals.GetFloat(id);
    public static Vector4 GetGlobalVector(int id) => Globals.GetVector(id);
    public static Color GetGlobalColor(int id) => Globals.GetVector(id);
    public static Matrix4x4 GetGlobalMatrix(int id) => Globals.GetMatrix(id);
    public static Texture? GetGlobalTexture(int id) => Globals.GetTexture(id);

    public static void EnableKeyword(string keyword) => GlobalKeywords.Add(keyword);

    public static void DisableKeyword(string keyword) => GlobalKeywords.Remove(keyword);

    public static bool IsKeywordEnabled(string keyword) => GlobalKeywords.Contains(keyword);

    public override string ToString() => Name;

    static void ResetGlobals()
    {
        Globals = new MaterialProperties();
        GlobalKeywords = new HashSet<string>(StringComparer.Ordinal);
    }
}
