namespace Engine.UI;

/// <summary>Something the canvas update rebuilds: layout elements in the layout steps, graphics in the render steps.</summary>
public interface ICanvasElement
{
    Transform Transform { get; }

    /// <summary>Destroyed elements are dropped from the queues unbuilt.</summary>
    bool IsDestroyed { get; }

    void Rebuild(CanvasUpdate executing);

    /// <summary>Called once the layout steps of the update have run for every queued element.</summary>
    void LayoutComplete();

    /// <summary>Called once the render steps of the update have run for every queued element.</summary>
    void GraphicUpdateComplete();
}
