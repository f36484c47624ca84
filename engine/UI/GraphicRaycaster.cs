/*
 * Collects the ray-cast hits of one canvas by walking its transform tree depth-first, each parent
 * before its children. Raycast starts the walk with the canvas's camera and sorting order, and
 * Visit recurses with one shared depth counter, so hits are appended in rising depth. OnEnable and
 * OnDisable keep the static list of raycasters current, and a world reset empties it.
 */
namespace Engine.UI;

/// <summary>
/// Finds the graphics of its canvas under a screen point: enabled ray-cast targets of active objects, inside every
/// mask above them, under no group that blocks ray casts. Depth is the drawing order, so a higher depth lies on top.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    static readonly List<GraphicRaycaster> enabledRaycasters = [];

    static GraphicRaycaster() => World.AddResetHook(enabledRaycasters.Clear);

    internal static IReadOnlyList<GraphicRaycaster> EnabledRaycasters => enabledRaycasters;

    public Canvas? Canvas => GetComponent<Canvas>();

    public Camera? EventCamera => Canvas?.EventCamera;

    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Results are appended, not cleared first, so an inactive or missing canvas leaves the
        // caller's list as it was.
        if (Canvas is not { IsActiveAndEnabled: true } canvas)
            return;
        var depth = 0;
        Visit(canvas.Transform, screenPoint, canvas.EventCamera, canvas.SortingOrder, results, ref depth);
    }

    protected internal override void OnEnable() => enabledRaycasters.Add(this);

    protected internal override void OnDisable() => enabledRaycasters.Remove(this);

    void Visit(Transform node, Vector2 point, Camera? camera, int sortingOrder, List<RaycastResult> results, ref int depth)
    {
        var go = node.GameObject;
        // Runs over the whole component list before any graphic is tested, so a mask listed after
        // a graphic still stops it. Returning skips the children too.
        foreach (var component in go.components)
            switch (component)
            {
                case CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }:
                    return;
                case Mask { IsActiveAndEnabled: true } or RectMask2D { IsActiveAndEnabled: true }
                    when node is RectTransform rect && !RectTransformUtility.RectangleContainsScreenPoint(rect, point, camera):
                    return;
            }
        foreach (var component in go.components)
            if (component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
            {
                // Counts missed targets as well: of three tested, missing the second gives depths
                // 1 and 3.
                depth++;
                if (graphic.Raycast(point, camera))
                    results.Add(new RaycastResult(go, this, depth, sortingOrder, point));
            }
        foreach (var child in node.children)
            if (child.GameObject.ActiveInHierarchy && !Canvas.HidesSubtree(child.GameObject))
                Visit(child, point, camera, sortingOrder, results, ref depth);
    }
}
