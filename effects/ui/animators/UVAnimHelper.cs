using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>Writes the noise texture's tiling and offset into its image's material every frame.</summary>
[RequireComponent(typeof(Image))]
public sealed class UVAnimHelper : Behaviour
{
    static readonly int NoiseXTexST = Shader.PropertyToID("_NoiseXTex_ST");

    public Material? mat;
    public Vector4 texST = new(1f, 1f, 0f, 0f);

    protected override void Awake() => mat = GetComponent<Image>()?.material;

    protected override void Update() => mat?.SetVector(NoiseXTexST, texST);
}
