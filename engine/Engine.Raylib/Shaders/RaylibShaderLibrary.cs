namespace Engine.Raylib;

/// <summary>
/// GLSL programs by shader name. Registering a program also registers the shader name with the
/// engine (when nobody did) so materials find it. Programs compile on first use, inside the window's
/// GL context; a name without a program draws with the plain unlit program (lit for the lit names).
/// </summary>
public static class RaylibShaderLibrary
{
    static readonly Dictionary<string, (string vertex, string fragment)> Sources = new(StringComparer.Ordinal)
    {
        [Engine.Shader.UnlitName] = (BuiltInShaderSources.MeshVertex, BuiltInShaderSources.UnlitFragment),
        [Engine.Shader.LitName] = (BuiltInShaderSources.MeshVertex, BuiltInShaderSources.LitFragment),
        [Engine.Shader.SkinnedLitName] = (BuiltInShaderSources.MeshVertex, BuiltInShaderSources.LitFragment),
        [Engine.Shader.UIName] = (BuiltInShaderSources.UIVertex, BuiltInShaderSources.UIFragment),
        [Engine.Shader.ParticleName] = (BuiltInShaderSources.MeshVertex, BuiltInShaderSources.ParticleFragment),
        [Engine.Shader.BlitName] = (BuiltInShaderSources.BlitVertex, BuiltInShaderSources.BlitFragment),
        [Engine.Shader.LinearDepthName] = (BuiltInShaderSources.MeshVertex, LinearDepthSource.Fragment),
    };

    /// <summary>The vertex stage every mesh program can share: skinning, model, view and projection.</summary>
    public static string meshVertexSource => BuiltInShaderSources.MeshVertex;

    /// <summary>The vertex stage of blit programs: a full-screen quad with its texture coordinate.</summary>
    public static string blitVertexSource => BuiltInShaderSources.BlitVertex;

    public static void Register(string shaderName, string vertexSource, string fragmentSource, ShaderProperty[]? properties = null, int passCount = 1, int renderQueue = 2000)
    {
        Sources[shaderName] = (vertexSource, fragmentSource);
        if (!Engine.Shader.IsRegistered(shaderName)) Engine.Shader.Register(shaderName, properties ?? Array.Empty<ShaderProperty>(), passCount, renderQueue);
    }

    public static bool HasProgram(string shaderName) => Sources.ContainsKey(shaderName);

    internal static bool TryGetSources(string shaderName, out (string vertex, string fragment) sources) => Sources.TryGetValue(shaderName, out sources);
}
