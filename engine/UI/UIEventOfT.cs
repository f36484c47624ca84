namespace Engine.UI;

/// <summary>An event with one argument that listeners join and leave; a listener's exception is reported and the rest still run.</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                ErrorChannel.Report(ex, "UI event listener");
            }
    }
}
