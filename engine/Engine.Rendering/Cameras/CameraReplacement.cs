namespace Engine;

/// <summary>Rendering a camera with a replacement shader, for maps such as shadow depth.</summary>
public static class CameraReplacement
{
    /// <summary>Renders the camera once with <paramref name="shader"/> in place of the materials of the renderers whose shader carries <paramref name="replacementTag"/>.</summary>
    public static void RenderWithShader(this Camera camera, Shader shader, string replacementTag) =>
        RenderPipeline.RenderCameraWithReplacement(camera, shader, replacementTag);
}
