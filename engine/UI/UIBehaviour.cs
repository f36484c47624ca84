namespace Engine.UI;

/// <summary>Base of UI components whose changes a canvas must see: each change counts up <see cref="Version"/>.</summary>
public abstract class UIBehaviour : Behaviour
{
    internal int Version { get; private set; }

    /// <summary>Marks what this component shows or lets through as changed.</summary>
    protected void MarkChanged() => Version++;

    protected internal override void OnEnable() => MarkChanged();

    protected internal override void OnDisable() => MarkChanged();

    /// <summary>Called when the size of this object's rectangle changed while the component was active and enabled.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    internal void NoticeDimensionsChange()
    {
        try
        {
            OnRectTransformDimensionsChange();
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, $"{GetType().Name}.OnRectTransformDimensionsChange");
        }
    }

    /// <summary>Sets a field and marks the change, when the value differs.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkChanged();
    }
}
