namespace Engine.UI;

/// <summary>Marks components that take UI events; the event system finds them by these interfaces.</summary>
public interface IEventSystemHandler;
