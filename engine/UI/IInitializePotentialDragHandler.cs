namespace Engine.UI;

/// <summary>Told on press when a drag handler was found, before any drag starts.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
