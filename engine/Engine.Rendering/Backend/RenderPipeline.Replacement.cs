namespace Engine;

public static partial class RenderPipeline
{
    static readonly Dictionary<Shader, Material> ReplacementMaterials = new();
    static Shader? _replacementShader;
    static Material? _replacementMaterial;
    static string _replacementTag = "";

    /// <summary>
    /// Renders <paramref name="camera"/> once, now, drawing every renderer in its culling mask whose
    /// shader carries <paramref name="replacementTag"/> (every one for an empty tag) with
    /// <paramref name="shader"/> instead of its own material; the others are left out.
    /// </summary>
    public static void RenderCameraWithReplacement(Camera camera, Shader shader, string replacementTag)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(shader);
        BeginReplacement(shader, replacementTag);
        try
        {
            RenderCamera(camera);
        }
        finally
        {
            EndReplacement();
        }
    }

    // A camera's lasting replacement applies to its own frames, unless a one-off render already chose one.
    static bool BeginLastingReplacement(Camera camera)
    {
        if (_replacementShader != null || camera.replacementShader == null || !camera.replacementShader.IsAlive()) return false;
        BeginReplacement(camera.replacementShader, camera.replacementTag);
        return true;
    }

    static void BeginReplacement(Shader shader, string? replacementTag)
    {
        if (!ReplacementMaterials.TryGetValue(shader, out Material? material) || !material.IsAlive())
        {
            material = new Material(shader) { name = shader.name + " (Replacement)" };
            ReplacementMaterials[shader] = material;
        }
        _replacementShader = shader;
        _replacementMaterial = material;
        _replacementTag = replacementTag ?? "";
    }

    static void EndReplacement()
    {
        _replacementShader = null;
        _replacementMaterial = null;
        _replacementTag = "";
    }

    static bool CarriesReplacementTag(Renderer renderer)
    {
        if (_replacementTag.Length == 0) return true;
        Material? own = renderer.GetSharedMaterialAt(0);
        return own != null && own.shader.GetTag(_replacementTag).Length > 0;
    }

    static void ForgetReplacementMaterials() => ReplacementMaterials.Clear();
}
