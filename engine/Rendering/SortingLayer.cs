namespace Engine;

/// <summary>
/// Named drawing layers of renderers, drawn in the order they are defined; "Default" is the only one until a game
/// defines its own. A renderer on a name not defined draws with "Default".
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    static string[] names = [DefaultName];

    static SortingLayer() => World.AddResetHook(() =>
    {
        names = [DefaultName];
        Version++;
    });

    public static IReadOnlyList<string> Names => names;

    /// <summary>Counts definitions, so that a layer value worked out before one is known to be stale.</summary>
    internal static int Version { get; private set; }

    /// <summary>Defines the layers, back to front; "Default" is added first when not named.</summary>
    public static void Define(params string[] backToFront)
    {
        ArgumentNullException.ThrowIfNull(backToFront);
        var defined = new List<string>();
        if (Array.IndexOf(backToFront, DefaultName) < 0)
            defined.Add(DefaultName);
        foreach (var name in backToFront)
            if (!string.IsNullOrEmpty(name) && !defined.Contains(name))
                defined.Add(name);
        names = [.. defined];
        Version++;
    }

    /// <summary>The layer's place in the drawing order, lower first.</summary>
    public static int GetLayerValueFromName(string name)
    {
        var index = Array.IndexOf(names, name);
        return index >= 0 ? index : Array.IndexOf(names, DefaultName);
    }
}
