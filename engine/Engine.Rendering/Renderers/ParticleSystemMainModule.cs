/*
 * Holds plain settings that ParticleSystem reads as it runs; the start values are copied into each
 * particle when it is emitted, so changing them leaves live particles as they are.
 */
namespace Engine;

/// <summary>The main settings of a particle system.</summary>
public sealed class ParticleSystemMainModule
{
    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    public bool playOnAwake { get; set; } = true;
    public float startLifetime { get; set; } = 5f;
    public float startSpeed { get; set; } = 5f;
    public float startSize { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    public float gravityModifier { get; set; }
    public float simulationSpeed { get; set; } = 1f;
    public int maxParticles { get; set; } = 1000;
}
