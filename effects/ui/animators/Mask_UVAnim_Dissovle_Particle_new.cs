/*
 * Pushes AlphaThreshold into the assigned material, at Start and then from Update, with
 * _AlphaThreshold remembering the value last written.
 */
using Engine;

namespace Client.Effects;

/// <summary>Writes "_AlphaThreshold" into the material itself, only when the value changed.</summary>
public sealed class Mask_UVAnim_Dissovle_Particle_new : Behaviour
{
    internal static readonly int AlphaThresholdId = Shader.PropertyToID("_AlphaThreshold");

    public Material? material;
    public float AlphaThreshold;
    float _AlphaThreshold;

    protected override void Start()
    {
        if (material == null) return;
        // Not compared first: the record begins at 0, so a threshold of 0 would pass for already
        // written.
        material.SetFloat(AlphaThresholdId, AlphaThreshold);
        _AlphaThreshold = AlphaThreshold;
    }

    protected override void Update()
    {
        if (material == null || AlphaThreshold == _AlphaThreshold) return;
        material.SetFloat(AlphaThresholdId, AlphaThreshold);
        _AlphaThreshold = AlphaThreshold;
    }
}
