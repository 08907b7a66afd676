namespace Engine;

/// <summary>Rendering a camera with a replacement shader: once, for maps such as shadow depth, or for every frame until reset, for views such as overdraw.</summary>
public static class CameraReplacement
{
    /// <summary>Renders the camera once with <paramref name="shader"/> in place of the materials of the renderers whose shader carries <paramref name="replacementTag"/>.</summary>
    public static void RenderWithShader(this Camera camera, Shader shader, string replacementTag) =>
        RenderPipeline.RenderCameraWithReplacement(camera, shader, replacementTag);

    /// <summary>From now on every frame of the camera draws with <paramref name="shader"/> as <see cref="RenderWithShader"/> does, until <see cref="ResetReplacementShader"/>.</summary>
    public static void SetReplacementShader(this Camera camera, Shader shader, string replacementTag)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(shader);
        camera.replacementShader = shader;
        camera.replacementTag = replacementTag ?? "";
    }

    /// <summary>The camera draws with the renderers' own materials again.</summary>
    public static void ResetReplacementShader(this Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.replacementShader = null;
        camera.replacementTag = "";
    }
}
