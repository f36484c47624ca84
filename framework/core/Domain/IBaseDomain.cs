/*
 * Contract of a state machine whose next state is requested by type and whose gears are added,
 * found and removed by type.
 */
namespace Varnholt.Core;

public interface IBaseDomain
{
    /// <summary>
    /// The new() constraint lets the domain build the state itself, so callers pass no instance.
    /// </summary>
    void RequestNextState<T>() where T : IBaseState, new();

    bool EqualsCurrentState<T>() where T : IBaseState;

    bool EqualsNextState<T>() where T : IBaseState;

    /// <summary>
    /// BaseDomain gives null when no gear is held under T.
    /// </summary>
    T? Gear<T>() where T : class, IGear;

    void AddGear<T>() where T : IGear, new();

    void RemoveGear<T>() where T : class, IGear;

    bool HasGear<T>() where T : class, IGear;
}
