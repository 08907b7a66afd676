namespace Engine;

public sealed class ParticleSystemEmissionModule
{
    public bool enabled { get; set; } = true;

    /// <summary>Particles per second while the system emits.</summary>
    public float rateOverTime { get; set; } = 10f;
}
