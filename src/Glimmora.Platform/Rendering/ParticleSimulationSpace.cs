namespace Glimmora.Platform.Rendering;

/// <summary>Whether emitted particles move with their system's object or stay where they were emitted.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
