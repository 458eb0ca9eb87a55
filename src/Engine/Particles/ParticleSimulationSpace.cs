namespace Swarmbreaker.Engine;

/// <summary>Local particles move with their object; world particles stay where they were born (trails of smoke).</summary>
public enum ParticleSimulationSpace : byte
{
    Local,
    World,
}
