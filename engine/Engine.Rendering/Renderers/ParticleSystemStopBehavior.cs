/*
 * Chooses whether ParticleSystem.Stop also empties the particle list.
 */
namespace Engine;

public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear,
    StopEmitting,
}
