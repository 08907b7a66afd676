/*
 * Redirects its camera into a render texture that shaders can read globally, and blurs each image
 * on the way out. Enabling builds the material and the texture and attaches the texture to the
 * camera; disabling detaches and destroys them. In between, OnRenderImage runs the material's
 * passes 1 and 2 through a temporary texture.
 */
using Engine;

namespace Client.Gameplay;

/// <summary>
/// On the camera that renders the players' shadows: renders them into a fixed-size texture published
/// as "_GameShadow" and softens every image with a two-pass separable blur.
/// </summary>
public sealed class PlayerShadowBlur : Behaviour, IRenderImageHandler
{
    public const string BlurShaderName = "Vorn/FastBlur";
    public const string GlobalShadowTexture = "_GameShadow";

    public static readonly float S_WIDTH = 17.25f;
    public static readonly float S_HEIGHT = 8.65f;
    public static readonly int TEXTURE_WIDTH = 512;

    static readonly int ParameterId = Shader.PropertyToID("_Parameter");

    public float blurSize = 0.4f;
    public Shader? blurShader;
    public Material? blurMaterial;
    public RenderTexture? renderTex;

    protected override void OnEnable()
    {
        GenerateMaterial();
        SetupCamera();
    }

    protected override void OnDisable()
    {
        if (blurMaterial != null) Destroy(blurMaterial);
        Camera? camera = GetComponent<Camera>();
        // Detached before the texture is destroyed, so the camera is not left pointing at a dead
        // target.
        if (camera != null) camera.targetTexture = null;
        if (renderTex != null) Destroy(renderTex);
        blurMaterial = null;
        renderTex = null;
    }

    public void GenerateMaterial()
    {
        // A shader already assigned to the field wins; the look-up by name is only the fallback.
        blurShader ??= Shader.Find(BlurShaderName);
        blurMaterial = new Material(blurShader) { name = BlurShaderName };
        blurMaterial.SetVector(ParameterId, new Vector4(blurSize, -blurSize, 0f, 0f));
    }

    public void SetupCamera()
    {
        // Keeps the scale equal on both axes: 512 / 17.25 * 8.65 is about 256.74, so the texture
        // is 257 pixels high.
        int height = (int)MathF.Round(TEXTURE_WIDTH / S_WIDTH * S_HEIGHT, MidpointRounding.ToEven);
        renderTex = new RenderTexture(TEXTURE_WIDTH, height, 0) { filterMode = FilterMode.Bilinear, name = "PlayerShadow" };
        Camera? camera = GetComponent<Camera>();
        if (camera != null)
        {
            camera.orthographicSize = S_HEIGHT;
            camera.targetTexture = renderTex;
        }
        Shader.SetGlobalTexture(GlobalShadowTexture, renderTex);
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (blurMaterial == null)
        {
            // Without a material the image is still copied through, unblurred, so the destination
            // gets its content.
            Graphics.Blit(source, destination);
            return;
        }
        // Set again every image, so a changed blur size shows at once.
        blurMaterial.SetVector(ParameterId, new Vector4(blurSize, -blurSize, 0f, 0f));
        // The first pass writes here and the second reads from here, as a pass should not read the
        // texture it is writing. It can be released only after the second pass.
        RenderTexture temp = RenderTexture.GetTemporary(source.width, source.height, 0, source.format);
        temp.filterMode = FilterMode.Bilinear;
        Graphics.Blit(source, temp, blurMaterial, 1);
        Graphics.Blit(temp, destination, blurMaterial, 2);
        RenderTexture.ReleaseTemporary(temp);
    }
}
