namespace Engine;

/// <summary>
/// What the device's graphics can do. This machine can do everything asked of it; tests turn single
/// abilities off to take the paths of a weaker device. Every switch goes back on when the engine is reset.
/// </summary>
public static class GraphicsSupport
{
    static readonly HashSet<string> UnsupportedShaders = new(StringComparer.Ordinal);
    static readonly HashSet<RenderTextureFormat> UnsupportedTargets = new();
    static bool _noImageEffects;

    static GraphicsSupport() => EngineHost.ProcessReset += TurnAllOn;

    /// <summary>Makes <see cref="Shader.isSupported"/> answer no for every shader named <paramref name="shaderName"/>.</summary>
    public static void TurnOffShader(string shaderName) => UnsupportedShaders.Add(shaderName);

    /// <summary>Makes <c>SystemInfo.supportsImageEffects</c> answer no.</summary>
    public static void TurnOffImageEffects() => _noImageEffects = true;

    /// <summary>Makes <c>SystemInfo.SupportsRenderTextureFormat</c> answer no for <paramref name="format"/>.</summary>
    public static void TurnOffRenderTextureFormat(RenderTextureFormat format) => UnsupportedTargets.Add(format);

    internal static bool ShaderRuns(string shaderName) => !UnsupportedShaders.Contains(shaderName);

    static void TurnAllOn()
    {
        UnsupportedShaders.Clear();
        UnsupportedTargets.Clear();
        _noImageEffects = false;
    }

    extension(SystemInfo)
    {
        /// <summary>Whether cameras can hand their images to full-screen effects.</summary>
        public static bool supportsImageEffects => !_noImageEffects;

        /// <summary>Whether cameras and blits can draw into a render texture of <paramref name="format"/>.</summary>
        public static bool SupportsRenderTextureFormat(RenderTextureFormat format) =>
            Enum.IsDefined(format) && !UnsupportedTargets.Contains(format);
    }
}
