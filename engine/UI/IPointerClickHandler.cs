namespace Engine.UI;

/// <summary>Told when a press and its release found the same handler and no drag of another object came between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
