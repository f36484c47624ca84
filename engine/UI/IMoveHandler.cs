namespace Engine.UI;

/// <summary>Told when an arrow key goes down while the object is selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
