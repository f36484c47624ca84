namespace Engine;

/// <summary>Local: particles move with their object. World: once emitted they stay where the world puts them.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
