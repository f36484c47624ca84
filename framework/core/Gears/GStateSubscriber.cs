namespace Varnholt.Core;

/// <summary>Tells subscribers of a state class whenever a state of exactly that class is entered.</summary>
public class GStateSubscriber : Gear<BaseDomain>
{
    readonly Dictionary<Type, VEvent> vEvDict = [];
    IDisposable? unsubscribe;

    protected override void EnterGear() => unsubscribe = Domain.ReactiveState.Subscribe(OnChangedState);

    protected override void ExitGear() => unsubscribe?.Dispose();

    void OnChangedState(IBaseState? state)
    {
        if (state is not null && vEvDict.TryGetValue(state.GetType(), out var ev))
            ev.Invoke();
    }

    /// <summary>Calls the handler at once when TState is current; the caller keeps the disposable in its GDisposer.</summary>
    public IDisposable AddEvent<TState>(VEventHandler handler) where TState : IBaseState
    {
        if (!vEvDict.TryGetValue(typeof(TState), out var ev))
        {
            ev = new VEvent();
            vEvDict.Add(typeof(TState), ev);
        }
        if (Domain.EqualsCurrentState<TState>())
            handler();
        return ev.Subscribe(handler);
    }
}
