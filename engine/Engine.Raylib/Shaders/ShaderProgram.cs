/*
 * Compiles a vertex and fragment pair, resolves the renderer's own uniforms up front and resolves
 * material properties on demand through LocationOf. The setters are static and take only a
 * location, and rlgl uploads to whichever program is enabled, so call Use first and pass locations
 * from that same program. A location of -1 means the uniform is absent and the setters then do
 * nothing, which lets one drawing path serve programs that declare different uniforms.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// One compiled GLSL program with its uniform locations looked up once. Attribute locations are fixed:
/// 0 position, 1 uv0, 2 normal, 3 colour, 4 tangent, 5..7 uv1..uv3, 8 bone indices, 9 bone weights.
/// Uniforms named like material properties ("_MainTex", "_Color", "_skeletalMatrix", ...) receive the
/// material's or the global value of that name.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    readonly Raylib_cs.Shader _shader;
    readonly Dictionary<int, int> _locations = new();

    public ShaderProgram(string name, string vertex, string fragment)
    {
        this.name = name;
        _shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib substitutes its default shader when these sources fail to compile or link, so a
        // nonzero id alone does not prove that they were built.
        isValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        model = Location("_Model");
        view = Location("_View");
        projection = Location("_Projection");
        skinSource = Location("_SkinSource");
        pass = Location("_Pass");
        ambient = Location("_Ambient");
        lightCount = Location("_LightCount");
        lightPosition = Location("_LightPosition");
        lightDirection = Location("_LightDirection");
        lightColor = Location("_LightColor");
        lightParams = Location("_LightParams");
    }

    public string name { get; }
    public bool isValid { get; }
    public uint id => _shader.Id;
    public int model { get; }
    public int view { get; }
    public int projection { get; }
    public int skinSource { get; }
    public int pass { get; }
    public int ambient { get; }
    public int lightCount { get; }
    public int lightPosition { get; }
    public int lightDirection { get; }
    public int lightColor { get; }
    public int lightParams { get; }

    /// <summary>The location of a uniform named like the property, -1 when the program has none.</summary>
    public int LocationOf(int propertyId)
    {
        // Misses are cached as -1 as well, so an absent uniform costs one name lookup rather than
        // one per draw.
        if (_locations.TryGetValue(propertyId, out int location)) return location;
        location = Location(Engine.Shader.IDToPropertyName(propertyId));
        _locations[propertyId] = location;
        return location;
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public static void SetMatrix(int location, Matrix4x4 m)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, RaylibSpace.ToGl(m));
    }

    public static void SetMatrices(int location, ReadOnlySpan<Matrix4x4> matrices, Span<System.Numerics.Matrix4x4> scratch)
    {
        if (location < 0 || matrices.Length == 0) return;
        // The scratch span caps the upload: 40 matrices with room for 32 send the first 32 and
        // drop the rest.
        int n = Math.Min(matrices.Length, scratch.Length);
        for (int i = 0; i < n; i++) scratch[i] = RaylibSpace.ToGl(matrices[i]);
        fixed (System.Numerics.Matrix4x4* p = scratch) Rlgl.SetUniformMatrices(location, p, n);
    }

    public static void SetVector(int location, Vector4 v)
    {
        // The parameter is a copy on the stack, so its address can be taken without pinning; the
        // span overloads need fixed because their memory may be on the managed heap.
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static void SetVectors(int location, ReadOnlySpan<Vector4> values)
    {
        if (location < 0 || values.Length == 0) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    public static void SetFloat(int location, float v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public static void SetFloats(int location, ReadOnlySpan<float> values)
    {
        if (location < 0 || values.Length == 0) return;
        fixed (float* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Float, values.Length);
    }

    public static void SetInt(int location, int v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// The id and the cached locations keep their old values afterwards, so the instance must not
    /// be used again.
    /// </summary>
    public void Unload() => Raylib_cs.Raylib.UnloadShader(_shader);

    int Location(string uniform) => Raylib_cs.Raylib.GetShaderLocation(_shader, uniform);
}
