namespace Engine;

/// <summary>The main settings of a particle system. A view over the system's own settings, so copies of the system copy them.</summary>
public sealed class ParticleSystemMainModule
{
    readonly ParticleSystem _system;

    internal ParticleSystemMainModule(ParticleSystem system) { _system = system; }

    public float duration { get => _system.main_duration; set => _system.main_duration = value; }
    public bool loop { get => _system.main_loop; set => _system.main_loop = value; }
    public bool playOnAwake { get => _system.main_playOnAwake; set => _system.main_playOnAwake = value; }
    public float startLifetime { get => _system.main_startLifetime; set => _system.main_startLifetime = value; }
    public float startSpeed { get => _system.main_startSpeed; set => _system.main_startSpeed = value; }
    public float startSize { get => _system.main_startSize; set => _system.main_startSize = value; }
    public Color startColor { get => _system.main_startColor; set => _system.main_startColor = value; }
    public float gravityModifier { get => _system.main_gravityModifier; set => _system.main_gravityModifier = value; }
    public float simulationSpeed { get => _system.main_simulationSpeed; set => _system.main_simulationSpeed = value; }
    public int maxParticles { get => _system.main_maxParticles; set => _system.main_maxParticles = value; }
}
