using Engine;

namespace Client.Content.Match;

/// <summary>
/// The match's shaders: their engine registrations (properties, passes, queue) and their GLSL 330
/// sources, which the window's drawing backend compiles by name. Each vertex stage starts with the
/// engine's <see cref="ShaderPrelude.Vertex"/>; the skinned one reads bone indices from uv1 and weights from uv2.
/// </summary>
public static class MatchShaders
{
    public const string PlayerBody = "Vorn/PlayerBody";
    public const string PlayerReflect = "Vorn/PlayerReflect";
    public const string PlayerShadow = "Vorn/PlayerShadowLowPoly";
    public const string FastBlur = "Vorn/FastBlur";
    public const string CourtFloor = "Vorn/CourtFloor";
    public const string BallShadow = "Vorn/BallShadow";

    public const string ReflectionTexture = "_ReflectionTex";

    /// <summary>The global float of the match light's shadow strength: 0 no shadows, 1 the darkest.</summary>
    public const string ShadowStrength = "_ShadowStrength";

    /// <summary>One program: engine name, properties, pass count, queue and its two stages.</summary>
    public sealed record Program(string Name, ShaderProperty[] Properties, int Passes, int Queue, string Vertex, string Fragment);

    /// <summary>Registers each shader name with the engine, so materials find it with or without a window.</summary>
    public static void Register()
    {
        foreach (Program p in Programs)
            if (!Shader.IsRegistered(p.Name)) Shader.Register(p.Name, p.Properties, p.Passes, p.Queue);
    }

    static ShaderProperty F(string name, float value = 0f) => new(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));
    static ShaderProperty T(string name) => new(name, ShaderPropertyType.Texture);
    static readonly ShaderProperty Skeleton = new("_skeletalMatrix", ShaderPropertyType.MatrixArray);

    public static readonly Program[] Programs =
    [
        new(PlayerBody, [T("_MainTex"), Skeleton, F("_Alpha", 1f), F("_YInvert"), F("_YMax", 100f)], 1, 2000, SkinnedVertex(""), BodyFragment),
        new(PlayerReflect, [T("_MainTex"), Skeleton], 1, 2000, SkinnedVertex(OnStadiumFloor("world.y = -world.y;")), OpaqueTextureFragment),
        new(PlayerShadow, [Skeleton], 1, 2000, SkinnedVertex(OnStadiumFloor("world.xz -= world.y * ShadowSlant; world.y = 0.01;")), ShadowFragment),
        new(FastBlur, [T("_MainTex"), new("_Parameter", ShaderPropertyType.Vector)], 3, 2000, BlitVertex, BlurFragment),
        new(CourtFloor, [T("_MainTex"), T("_GameShadow"), T(ReflectionTexture)], 1, 2000, ScreenVertex, FloorFragment),
        new(BallShadow, [F("_Height", 1f)], 1, 3000, BallShadowVertex, BallShadowFragment),
    ];

    /// <summary>The global keyword on while the match is shown in AR viewing, and the stadium's matrix it then follows.</summary>
    public const string ARModeKeyword = Client.Effects.ARControllerBase.ARModeKeyword;
    public const string StadiumMatrix = Client.Effects.ARControllerBase.StadiumTRSProperty;

    /// <summary>The shaders that put things on the floor at y = 0 and so follow the placed stadium in AR viewing.</summary>
    public static readonly string[] FollowTheStadium = [PlayerReflect, PlayerShadow, BallShadow];

    // "place" works on the floor at y = 0: in AR viewing that floor is the stadium's, wherever it was put.
    static string OnStadiumFloor(string place)
        => "if (AR_MODE_ON > 0.5) { world = inverse(_StadiumTRS) * world; " + place + " world = _StadiumTRS * world; } else { " + place + " }";

    // Skinned by the 17 bone matrices through uv1 and uv2, then placed; "place" edits the world position.
    static string SkinnedVertex(string place) => ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform mat4 _skeletalMatrix[32];
        uniform float AR_MODE_ON;
        uniform mat4 _StadiumTRS;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out float modelY;
        // Shadows fall toward the camera side and to its right, as from a high light behind the far stand.
        const vec2 ShadowSlant = vec2(0.3, 0.4);
        void main()
        {
            vec4 i = vertexTexCoord1;
            vec4 w = vertexTexCoord2;
            mat4 skin = _skeletalMatrix[int(i.x)] * w.x + _skeletalMatrix[int(i.y)] * w.y
                      + _skeletalMatrix[int(i.z)] * w.z + _skeletalMatrix[int(i.w)] * w.w;
            vec4 posed = skin * vec4(vertexPosition, 1.0);
            modelY = posed.y;
            vec4 world = _Model * posed;
        """ + "\n    " + place + "\n" + """
            fragNormal = normalize(mat3(_Model) * mat3(skin) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            gl_Position = _Projection * _View * world;
        }
        """;

    const string BodyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in float modelY;
        uniform sampler2D _MainTex;
        uniform float _Alpha;
        uniform float _YInvert;
        uniform float _YMax;
        out vec4 finalColor;
        void main()
        {
            // The reveal: with _YInvert on, only what lies below _YMax shows.
            float side = _YInvert > 0.5 ? -1.0 : 1.0;
            if ((_YMax - modelY) * side < 0.0) discard;
            vec4 albedo = texture(_MainTex, fragTexCoord);
            float light = 0.85 + 0.15 * max(dot(normalize(fragNormal), normalize(vec3(0.3, 1.0, -0.4))), 0.0);
            finalColor = vec4(albedo.rgb * light, albedo.a * _Alpha);
        }
        """;

    /// <summary>The texture as it is, fully opaque: the players' floor reflection and the stadium's number board.</summary>
    internal const string OpaqueTextureFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(_MainTex, fragTexCoord).rgb, 1.0);
        }
        """;

    const string ShadowFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.15, 0.15, 0.15, 1.0);
        }
        """;

    /// <summary>A full-screen quad's vertex stage for image passes; other content's blit shaders start with it too.</summary>
    internal const string BlitVertex = ShaderPrelude.Vertex + """
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    // Pass 0 copies; passes 1 and 2 blur across and down, spread by the blur size in _Parameter.x.
    const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform vec4 _Parameter;
        uniform int _Pass;
        out vec4 finalColor;
        void main()
        {
            if (_Pass == 0) { finalColor = texture(_MainTex, fragTexCoord); return; }
            vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
            vec2 step = (_Pass == 1 ? vec2(texel.x, 0.0) : vec2(0.0, texel.y)) * (0.5 + 2.5 * abs(_Parameter.x));
            float weights[5] = float[](0.2270270, 0.1945946, 0.1216216, 0.0540541, 0.0162162);
            vec4 sum = texture(_MainTex, fragTexCoord) * weights[0];
            for (int k = 1; k < 5; k++)
            {
                sum += texture(_MainTex, fragTexCoord + step * float(k)) * weights[k];
                sum += texture(_MainTex, fragTexCoord - step * float(k)) * weights[k];
            }
            finalColor = sum;
        }
        """;

    // Also hands the fragment its screen position, where the screen-aligned shadow and reflection images are read.
    const string ScreenVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform vec4 _MainTex_ST;
        out vec2 fragTexCoord;
        out vec4 clipPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            clipPosition = _Projection * _View * _Model * vec4(vertexPosition, 1.0);
            gl_Position = clipPosition;
        }
        """;

    // The ball's shadow lies where the match core puts it; in AR viewing it shrinks with the placed stadium.
    const string BallShadowVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform vec4 _MainTex_ST;
        uniform float AR_MODE_ON;
        uniform mat4 _StadiumTRS;
        out vec2 fragTexCoord;
        out vec4 clipPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            vec4 world = _Model * vec4(vertexPosition, 1.0);
            if (AR_MODE_ON > 0.5)
            {
                vec3 centre = (_Model * vec4(0.0, 0.0, 0.0, 1.0)).xyz;
                world.xyz = centre + (world.xyz - centre) * length(_StadiumTRS[0].xyz);
            }
            clipPosition = _Projection * _View * world;
            gl_Position = clipPosition;
        }
        """;

    const string FloorFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 clipPosition;
        uniform sampler2D _MainTex;
        uniform sampler2D _GameShadow;
        uniform sampler2D _ReflectionTex;
        uniform float _ShadowStrength;
        out vec4 finalColor;
        void main()
        {
            vec2 screen = clipPosition.xy / clipPosition.w * 0.5 + 0.5;
            vec3 floorColour = texture(_MainTex, fragTexCoord).rgb;
            vec4 reflection = texture(_ReflectionTex, screen);
            floorColour = mix(floorColour, reflection.rgb, reflection.a * 0.3);
            // Full strength leaves 30% of the light where the shadow image is darkest.
            float shadow = texture(_GameShadow, screen).r;
            finalColor = vec4(floorColour * mix(1.0 - 0.7 * _ShadowStrength, 1.0, shadow), 1.0);
        }
        """;

    // A soft disc that shrinks as the ball rises.
    const string BallShadowFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform float _Height;
        uniform float _ShadowStrength;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragTexCoord - vec2(0.5)) * 2.0;
            float radius = clamp(_Height, 0.05, 1.0);
            float alpha = (1.0 - smoothstep(radius * 0.5, radius, r)) * 0.55 * _ShadowStrength;
            finalColor = vec4(0.0, 0.0, 0.0, alpha);
        }
        """;
}
