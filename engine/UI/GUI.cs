namespace Engine.UI;

/// <summary>
/// Immediate-mode drawing from <c>OnGUI</c>, which the engine calls once per frame for the repaint, after the
/// frame's scripts; the picture shows it over the canvases. Positions are screen pixels from the top-left, y down,
/// taken through <see cref="Matrix"/>. Each <c>OnGUI</c> starts with the identity matrix and a white colour.
/// </summary>
public static class GUI
{
    static readonly List<GUIDrawItem> items = [];

    static GUI() => World.AddResetHook(Reset);

    /// <summary>Row-vector, like the engine's other matrices: a GUI point times the matrix gives the screen point.</summary>
    public static Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>Tints what is drawn next.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>The event being drawn for; outside <c>OnGUI</c> whatever a tool window set, none otherwise.</summary>
    public static ImmediateEvent CurrentEvent { get; set; } = ImmediateEvent.None;

    /// <summary>This frame's draws in order, kept until the next repaint.</summary>
    public static IReadOnlyList<GUIDrawItem> DrawItems => items;

    /// <summary>Stretches <paramref name="image"/> over <paramref name="position"/>, blended by alpha; only a repaint draws.</summary>
    public static void DrawTexture(Rect position, Texture image) => DrawTexture(position, image, Color.White);

    /// <summary>As <see cref="DrawTexture(Rect, Texture)"/>, tinted by <paramref name="tint"/> as well as <see cref="Color"/>.</summary>
    public static void DrawTexture(Rect position, Texture image, Color tint)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (CurrentEvent.Type == ImmediateEventType.Repaint)
            items.Add(new GUIDrawItem(position, image, Color * tint, Matrix));
    }

    internal static void BeginRepaint()
    {
        items.Clear();
        CurrentEvent = ImmediateEvent.Repaint;
    }

    /// <summary>Before each <c>OnGUI</c>: what one script left set does not reach the next.</summary>
    internal static void BeginCall()
    {
        Matrix = Matrix4x4.Identity;
        Color = Color.White;
    }

    internal static void EndRepaint()
    {
        BeginCall();
        CurrentEvent = ImmediateEvent.None;
    }

    static void Reset()
    {
        items.Clear();
        EndRepaint();
    }
}
