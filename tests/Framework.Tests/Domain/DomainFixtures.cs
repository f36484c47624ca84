/*
 * Supplies the domains, states and gears shared by the domain tests. States and the update gear
 * write to their domain's Log, so a test can assert the exact order of calls. The class relations
 * are deliberate inputs: a derived state for exact matching, and a derived gear that clashes over
 * an interface.
 */
using Varnholt.Core;

namespace Framework.Tests.Domain;

sealed class TestDomain : BaseDomain
{
    public readonly List<string> Log = [];
}

abstract class LoggedState : BaseState<TestDomain>
{
    /// <summary>
    /// GetType gives the runtime class, so a StateCDerived logs its own name and not StateC.
    /// </summary>
    public override void Enter() => Domain.Log.Add($"enter {GetType().Name}");

    public override void Exit() => Domain.Log.Add($"exit {GetType().Name}");
}

sealed class StateA : LoggedState;

sealed class StateB : LoggedState;

class StateC : LoggedState;

sealed class StateCDerived : StateC;

/// <summary>Requests its successor from its own Enter.</summary>
sealed class StateChainsToA : LoggedState
{
    public override void Enter()
    {
        // Logging comes first, so the entry for this state precedes anything its request may
        // cause.
        base.Enter();
        Domain.RequestNextState<StateA>();
    }
}

/// <summary>
/// IDisposable is implemented so that tests can show that an interface other than a gear interface
/// does not become a key.
/// </summary>
class UpdateGear : Gear<TestDomain>, IGUpdate, IDisposable
{
    public int Exits;

    public void Update() => Domain.Log.Add("update");

    protected override void ExitGear() => Exits++;

    public void Dispose()
    {
    }
}

/// <summary>
/// Inherits IGUpdate, so adding it beside an UpdateGear collides on that key.
/// </summary>
sealed class OtherUpdateGear : UpdateGear;

sealed class OtherDomain : BaseDomain;

class ContactGear : Gear<TestDomain>, IGCollision, IGTrigger
{
    public void Enter(Engine.Physics.Collision collision) { }

    public void Stay(Engine.Physics.Collision collision) { }

    public void Exit(Engine.Physics.Collision collision) { }

    public void Enter(Engine.Physics.Collider collider) { }

    public void Stay(Engine.Physics.Collider collider) { }

    public void Exit(Engine.Physics.Collider collider) { }
}
