/*
 * Supplies the shader text that RaylibShaderLibrary pairs into programs by name. A pair links only
 * when each input the fragment stage reads is written by its vertex stage with the same name and
 * type: the lit, unlit and particle stages rely on MeshVertex, while UIFragment needs the
 * fragWorld output of UIVertex. Vertex strings are appended to ShaderPrelude.Vertex, whereas each
 * fragment string carries its own version line. Uniform names are a contract with ShaderProgram,
 * which finds them by string, so a renamed uniform silently stops receiving its value. The light
 * arrays hold four entries, so _LightCount must stay within 0 to 4.
 */
namespace Engine.Raylib;

/// <summary>
/// GLSL 330 programs for the built-in shader names. Every program reads the same attribute
/// locations and uniforms (see <see cref="ShaderProgram"/>), so any registered program can draw any mesh.
/// </summary>
internal static class BuiltInShaderSources
{
    /// <summary>Vertex stage shared by the mesh programs: skinning by bone attributes or by uv1/uv2, then model, view, projection.</summary>
    public const string MeshVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform vec4 _MainTex_ST;
        uniform int _SkinSource;
        uniform mat4 _skeletalMatrix[32];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            vec4 position = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
            if (_SkinSource != 0)
            {
                vec4 indices = _SkinSource == 1 ? vertexBoneIndices : vertexTexCoord1;
                vec4 weights = _SkinSource == 1 ? vertexBoneWeights : vertexTexCoord2;
                mat4 skin = _skeletalMatrix[int(indices.x)] * weights.x + _skeletalMatrix[int(indices.y)] * weights.y
                          + _skeletalMatrix[int(indices.z)] * weights.z + _skeletalMatrix[int(indices.w)] * weights.w;
                position = skin * position;
                normal = mat3(skin) * normal;
            }
            vec4 world = _Model * position;
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(_Model) * normal);
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            gl_Position = _Projection * _View * world;
        }
        """;

    /// <summary>
    /// The three colours multiply per channel, alpha included: a texel of 0.5 with a tint of 0.5
    /// and a vertex colour of 1 gives 0.25. Nothing is discarded, so a fragment with alpha 0 still
    /// writes depth when depth writing is on. MeshVertex also outputs a normal and a position,
    /// which this stage may leave unread without breaking the link.
    /// </summary>
    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord) * _Color * fragColor;
        }
        """;

    /// <summary>Ambient plus up to four directional, point or spot lights, diffuse only.</summary>
    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _Ambient;
        uniform int _LightCount;
        uniform vec4 _LightPosition[4];
        uniform vec4 _LightDirection[4];
        uniform vec4 _LightColor[4];
        uniform vec4 _LightParams[4];
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(_MainTex, fragTexCoord) * _Color * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 light = _Ambient.rgb;
            for (int i = 0; i < _LightCount; i++)
            {
                float type = _LightParams[i].x;
                vec3 toLight;
                float attenuation = 1.0;
                if (type < 0.5)
                {
                    toLight = -_LightDirection[i].xyz;
                }
                else
                {
                    vec3 d = _LightPosition[i].xyz - fragPosition;
                    float distance = length(d);
                    toLight = d / max(distance, 0.0001);
                    attenuation = clamp(1.0 - distance / max(_LightParams[i].y, 0.0001), 0.0, 1.0);
                    if (type > 1.5)
                    {
                        float cosAngle = dot(-toLight, normalize(_LightDirection[i].xyz));
                        attenuation *= smoothstep(_LightParams[i].z, mix(_LightParams[i].z, 1.0, 0.1), cosAngle);
                    }
                }
                light += _LightColor[i].rgb * _LightParams[i].w * max(dot(n, toLight), 0.0) * attenuation;
            }
            finalColor = vec4(albedo.rgb * light, albedo.a);
        }
        """;

    /// <summary>
    /// Vertex positions are taken as clip coordinates already, so a quad fills the target only when
    /// its corners run from (-1, -1) to (1, 1). Input z is ignored and replaced by 0, halfway
    /// through the clip range. No matrix uniform is declared, so the matrix locations come back as
    /// -1 and uploads to them are skipped.
    /// </summary>
    public const string BlitVertex = ShaderPrelude.Vertex + """
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Copies the sampled texel unchanged, alpha included. There is no _Color uniform, so a
    /// material tint has no effect here. Only fragTexCoord is read, and all three vertex stages in
    /// this class write it, so this stage can link with any of them.
    /// </summary>
    public const string BlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord);
        }
        """;

    /// <summary>UI quads: world position through view and projection, texture times vertex colour, optional clip rectangle (world x/y).</summary>
    public const string UIVertex = ShaderPrelude.Vertex + """
        uniform mat4 _View;
        uniform mat4 _Projection;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragWorld;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragWorld = vertexPosition.xy;
            gl_Position = _Projection * _View * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Particles: texture times vertex colour times tint, dropped outside the clip rectangle while clipping is on.</summary>
    public const string ParticleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _ClipRect;
        uniform float _UseClipRect;
        out vec4 finalColor;
        void main()
        {
            if (_UseClipRect > 0.5 && (fragPosition.x < _ClipRect.x || fragPosition.y < _ClipRect.y || fragPosition.x > _ClipRect.z || fragPosition.y > _ClipRect.w))
                discard;
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            if (c.a <= 0.001) discard;
            finalColor = c;
        }
        """;

    /// <summary>
    /// _ClipRect holds minimum x, minimum y, maximum x and maximum y, not a width and height. The
    /// comparisons are strict, so with (10, 20, 110, 70) a fragment at x 110 stays and one at x 111
    /// is dropped. UIVertex applies no model matrix, so the rectangle must be in the same space as
    /// the raw vertex positions. Fragments with alpha of 0.001 or less are discarded and therefore
    /// leave depth and stencil untouched too.
    /// </summary>
    public const string UIFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragWorld;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _ClipRect;
        uniform float _UseClipRect;
        out vec4 finalColor;
        void main()
        {
            if (_UseClipRect > 0.5 && (fragWorld.x < _ClipRect.x || fragWorld.y < _ClipRect.y || fragWorld.x > _ClipRect.z || fragWorld.y > _ClipRect.w))
                discard;
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            if (c.a <= 0.001) discard;
            finalColor = c;
        }
        """;
}
