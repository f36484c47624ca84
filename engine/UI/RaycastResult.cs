namespace Engine.UI;

/// <summary>A graphic under a screen point; results sort topmost first.</summary>
public readonly record struct RaycastResult(GameObject GameObject, GraphicRaycaster Module, int Depth, int SortingOrder, Vector2 ScreenPosition)
{
    public bool IsValid => GameObject is not null;
}
