namespace Engine;

/// <summary>A behaviour in a dispatch list, with its running flag kept beside it so a pass reads the list, not the behaviour, to skip it.</summary>
internal struct DispatchEntry(Behaviour behaviour)
{
    public readonly Behaviour Behaviour = behaviour;

    public bool Running = behaviour.Running;
}
