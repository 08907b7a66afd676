/*
 * Fetches the image's material once, in Awake, and sets Factor on it in each Update without
 * comparing it with the last value.
 */
using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>Writes <see cref="Factor"/> into its image's material every frame.</summary>
[RequireComponent(typeof(Image))]
public sealed class ScoutPlayerCardEffectController : Behaviour
{
    static readonly int FactorId = Shader.PropertyToID("_Factor");

    public float Factor;
    public Material? mat;

    protected override void Awake()
    {
        Image? image = GetComponent<Image>();
        // Without an image, mat keeps what was assigned to it.
        if (image != null) mat = image.material;
    }

    protected override void Update() => mat?.SetFloat(FactorId, Factor);
}
