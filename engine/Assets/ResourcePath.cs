namespace Engine;

/// <summary>Resource paths: '/'-separated, relative to the resources root, never leaving it.</summary>
internal static class ResourcePath
{
    /// <summary>
    /// The path with '\' turned to '/' and empty segments dropped; false when it is rooted or has a
    /// ".." segment, since such a path could reach files outside the root.
    /// </summary>
    public static bool TryNormalize(string? path, out string normalized)
    {
        normalized = "";
        if (path is null)
            return false;
        var unified = path.Replace('\\', '/');
        if (Path.IsPathRooted(unified) || unified.StartsWith('/') || unified.Contains(':'))
            return false;
        var segments = unified.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Any(s => s == ".."))
            return false;
        normalized = string.Join('/', segments.Where(s => s != "."));
        return true;
    }

    public static string Folder(string path) => path.LastIndexOf('/') is var slash and >= 0 ? path[..slash] : "";

    public static string Name(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string Join(string folder, string name) => folder.Length == 0 ? name : folder + "/" + name;
}
