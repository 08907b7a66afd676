namespace Engine;

/// <summary>
/// The head every GLSL vertex stage starts with: the language version and the vertex inputs at the
/// fixed attribute locations every mesh is bound with (0 position, 1 uv0, 2 normal, 3 colour, 5 uv1,
/// 6 uv2, 8 bone indices, 9 bone weights). A stage declares no inputs of its own, so any program can
/// draw any mesh; inputs a stage does not read cost nothing.
/// </summary>
public static class ShaderPrelude
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 5) in vec4 vertexTexCoord1;
        layout(location = 6) in vec4 vertexTexCoord2;
        layout(location = 8) in vec4 vertexBoneIndices;
        layout(location = 9) in vec4 vertexBoneWeights;
        """ + "\n";
}
