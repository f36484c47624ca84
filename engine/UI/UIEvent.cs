namespace Engine.UI;

/// <summary>An event without arguments that listeners join and leave; a listener's exception is reported and the rest still run.</summary>
public class UIEvent
{
    readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                ErrorChannel.Report(ex, "UI event listener");
            }
    }
}
