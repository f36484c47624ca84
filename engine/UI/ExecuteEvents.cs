namespace Engine.UI;

/// <summary>Sends events to handler components of an object or of the nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of type <typeparamref name="T"/> on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class, IEventSystemHandler =>
        Execute<T, Action<T>>(target, call, static (handler, call) => call(handler));

    /// <summary>
    /// Calls every enabled handler of type <typeparamref name="T"/> on the object with <paramref name="data"/>; true when
    /// there was one. A static <paramref name="call"/> sends an event without making a closure.
    /// </summary>
    public static bool Execute<T, TData>(GameObject? target, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        var handled = false;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && IsLive(components[i]))
            {
                handled = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    ErrorChannel.Report(ex, $"{components[i].GetType().Name} event");
                }
            }
        return handled;
    }

    /// <summary>Sends to the nearest object up from <paramref name="root"/> with a handler; that object, or none.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, Action<T> call) where T : class, IEventSystemHandler =>
        ExecuteHierarchy<T, Action<T>>(root, call, static (handler, call) => call(handler));

    /// <summary>Sends <paramref name="data"/> to the nearest object up from <paramref name="root"/> with a handler; that object, or none.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? root, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        Execute(handler, data, call);
        return handler;
    }

    /// <summary>The nearest object up from <paramref name="root"/> (itself first) with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        for (var t = root?.Transform; t is not null; t = t.Parent)
            foreach (var component in t.GameObject.components)
                if (component is T && IsLive(component))
                    return t.GameObject;
        return null;
    }

    static bool IsLive(Component component) => component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}
