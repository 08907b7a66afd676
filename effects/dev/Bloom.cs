using Engine;

namespace Client.Effects;

/// <summary>
/// Makes the bright parts of its camera's image glow: keeps what is brighter than the threshold, blurs
/// it at reduced size, and adds it back tinted. Runs after its camera rendered, on the main thread.
/// </summary>
public sealed class Bloom : BloomPostEffectsbase, IRenderImageHandler
{
    public const string ShaderName = "Vorn/ScreenEffect/Bloom";

    static readonly int LuminanceThresholdId = Shader.PropertyToID("_LuminanceThreshold");
    static readonly int OffsetsId = Shader.PropertyToID("_offsets");
    static readonly int BloomColorId = Shader.PropertyToID("_BloomColor");
    static readonly int BlurTexId = Shader.PropertyToID("_BlurTex");

    public Shader? bloomShader;
    public Material? mMaterial;
    public int iterations = 3;
    public float blurSpread = 0.6f;
    public int downSample = 1;
    public float luminanceThreshold = 0.6f;
    public Color bloomColor = new(1f, 1f, 1f, 1f);

    public Material? material
    {
        get
        {
            mMaterial = CheckShaderAndCreateMaterial(bloomShader, mMaterial);
            return mMaterial;
        }
    }

    protected override void Awake()
    {
        if (!bloomShader.IsAlive()) bloomShader = Shader.Find(ShaderName);
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        Material? m = material;
        // Without its material the frame goes through unchanged rather than leaving the image unwritten.
        if (m == null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        int w = Math.Max(1, source.width >> downSample), h = Math.Max(1, source.height >> downSample);
        RenderTexture a = RenderTexture.GetTemporary(w, h, 0);
        RenderTexture b = RenderTexture.GetTemporary(w, h, 0);
        m.SetFloat(LuminanceThresholdId, luminanceThreshold);
        Graphics.Blit(source, a, m, 0);
        for (int i = 0; i < iterations; i++)
        {
            float offset = 1f + i * blurSpread;
            m.SetVector(OffsetsId, new Vector4(0f, offset, 0f, 0f));
            Graphics.Blit(a, b, m, 1);
            m.SetVector(OffsetsId, new Vector4(offset, 0f, 0f, 0f));
            Graphics.Blit(b, a, m, 1);
        }
        m.SetColor(BloomColorId, bloomColor);
        m.SetTexture(BlurTexId, a);
        Graphics.Blit(source, destination, m, 2);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(b);
    }
}
