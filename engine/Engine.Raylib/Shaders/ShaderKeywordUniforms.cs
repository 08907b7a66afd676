namespace Engine.Raylib;

/// <summary>
/// Keywords reach a GLSL program as uniforms: a program that declares <c>uniform float NAME;</c> for
/// a keyword declared with <see cref="Declare"/> gets 1 when the material or the global state has it
/// enabled, else 0, on every draw. One program serves every keyword combination.
/// </summary>
public static class ShaderKeywordUniforms
{
    static readonly Dictionary<string, int[]> Keywords = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string[]> KeywordNames = new(StringComparer.Ordinal);

    /// <summary>Names the keywords a shader's program switches on.</summary>
    public static void Declare(string shaderName, params string[] keywords)
    {
        ArgumentNullException.ThrowIfNull(shaderName);
        ArgumentNullException.ThrowIfNull(keywords);
        var ids = new int[keywords.Length];
        for (int i = 0; i < keywords.Length; i++) ids[i] = Engine.Shader.PropertyToID(keywords[i]);
        Keywords[shaderName] = ids;
        KeywordNames[shaderName] = (string[])keywords.Clone();
    }

    /// <summary>The keywords declared for a shader, none when nobody declared any.</summary>
    public static IReadOnlyList<string> DeclaredFor(string shaderName) =>
        KeywordNames.TryGetValue(shaderName, out string[]? names) ? names : Array.Empty<string>();

    /// <summary>The value the keyword's uniform gets for this material: 1 when enabled on it or globally.</summary>
    public static float ValueFor(Material material, string keyword) => material.IsKeywordEnabled(keyword) ? 1f : 0f;

    internal static void Apply(ShaderProgram program, Material material)
    {
        if (!Keywords.TryGetValue(material.shader.name, out int[]? ids)) return;
        string[] names = KeywordNames[material.shader.name];
        for (int i = 0; i < ids.Length; i++)
            ShaderProgram.SetFloat(program.LocationOf(ids[i]), ValueFor(material, names[i]));
    }
}
