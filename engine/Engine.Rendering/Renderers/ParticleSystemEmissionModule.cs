namespace Engine;

/// <summary>How fast a particle system emits (particles per second while emitting). A view over the system's own settings, so copies of the system copy them.</summary>
public sealed class ParticleSystemEmissionModule
{
    readonly ParticleSystem _system;

    internal ParticleSystemEmissionModule(ParticleSystem system) { _system = system; }

    public bool enabled { get => _system.emission_enabled; set => _system.emission_enabled = value; }
    public float rateOverTime { get => _system.emission_rateOverTime; set => _system.emission_rateOverTime = value; }
}
