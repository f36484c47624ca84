namespace Engine.UI;

/// <summary>Told on release by the object that took the press.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
