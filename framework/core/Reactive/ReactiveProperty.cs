namespace Varnholt.Core;

/// <summary>
/// A value that hands its current value to each new subscriber at once and then every change;
/// setting the value it already holds notifies nobody.
/// </summary>
public class ReactiveProperty<T>(T initialValue)
{
    readonly VEvent<T> changed = new();
    T value = initialValue;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
                return;
            this.value = value;
            changed.Invoke(value);
        }
    }

    public IDisposable Subscribe(VEventHandler<T> handler)
    {
        handler(value);
        return changed.Subscribe(handler);
    }
}
