namespace Engine.UI;

/// <summary>A layout controller that places its object's children; rebuilding a child's layout rebuilds the group's.</summary>
public interface ILayoutGroup : ILayoutController;
