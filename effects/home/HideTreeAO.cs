using Engine;

namespace Client.Effects;

/// <summary>Marks the tree groups whose ambient occlusion the ground hides, from a fixed table of 32 flags.</summary>
public sealed class HideTreeAO : Behaviour
{
    public const string PropertyName = "_TreeIsHidden";

    /// <summary>Groups 5, 6, 8, 13, 14, 30 and 31.</summary>
    const uint HiddenMask = 0xC0006160;

    public Material? GroundMaterial;
    public float[] treeIsHidden = new float[32];

    protected override void Start()
    {
        for (int i = 0; i < treeIsHidden.Length; i++) treeIsHidden[i] = i < 32 && (HiddenMask & (1u << i)) != 0 ? 1f : 0f;
        if (GroundMaterial.IsAlive()) GroundMaterial!.SetFloatArray(PropertyName, treeIsHidden);
    }
}
