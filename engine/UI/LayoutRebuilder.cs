namespace Engine.UI;

/// <summary>
/// Rebuilds the layout under one rectangle: each layout element reports its sizes (children before parents), then
/// each layout controller places (parents before children), the horizontal pass before the vertical one. A
/// rectangle inside layout groups rebuilds from the outermost group, since the groups place it.
/// </summary>
public sealed class LayoutRebuilder : ICanvasElement, IEquatable<LayoutRebuilder>
{
    readonly RectTransform root;

    LayoutRebuilder(RectTransform root) => this.root = root;

    public Transform Transform => root;

    public bool IsDestroyed => root.IsDestroyed;

    /// <summary>Queues the layout that <paramref name="rect"/> belongs to for the next canvas update; a rectangle under no controller needs none.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var layoutRoot = rect;
        while (layoutRoot.Parent is RectTransform parent && Has<ILayoutGroup>(parent))
            layoutRoot = parent;
        if (layoutRoot == rect && !Has<ILayoutController>(rect))
            return;
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(new LayoutRebuilder(layoutRoot));
    }

    /// <summary>Rebuilds the layout under <paramref name="rect"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        new LayoutRebuilder(rect).Rebuild(CanvasUpdate.Layout);
    }

    public void Rebuild(CanvasUpdate executing)
    {
        if (executing != CanvasUpdate.Layout)
            return;
        Calculate(root, static e => e.CalculateLayoutInputHorizontal());
        Control(root, static c => c.SetLayoutHorizontal());
        Calculate(root, static e => e.CalculateLayoutInputVertical());
        Control(root, static c => c.SetLayoutVertical());
    }

    public void LayoutComplete()
    {
    }

    public void GraphicUpdateComplete()
    {
    }

    public bool Equals(LayoutRebuilder? other) => other is not null && other.root == root;

    public override bool Equals(object? obj) => Equals(obj as LayoutRebuilder);

    public override int GetHashCode() => root.GetHashCode();

    // Groups size themselves from their children, so the children report first.
    static void Calculate(RectTransform rect, Action<ILayoutElement> call)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        if (Has<ILayoutGroup>(rect))
            foreach (var child in rect.children)
                if (child is RectTransform childRect)
                    Calculate(childRect, call);
        foreach (var component in rect.GameObject.components)
            if (component is ILayoutElement element && IsLive(component))
                call(element);
    }

    static void Control(RectTransform rect, Action<ILayoutController> call)
    {
        if (!rect.GameObject.ActiveInHierarchy || !Has<ILayoutController>(rect))
            return;
        foreach (var component in rect.GameObject.components)
            if (component is ILayoutController controller && IsLive(component))
                call(controller);
        foreach (var child in rect.children.ToArray())
            if (child is RectTransform childRect)
                Control(childRect, call);
    }

    static bool Has<T>(RectTransform rect) where T : class
    {
        foreach (var component in rect.GameObject.components)
            if (component is T && IsLive(component))
                return true;
        return false;
    }

    static bool IsLive(Component component) => component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}
