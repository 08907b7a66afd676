using Client.Effects.Stadium;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The stadium lights' shaders: the two floors the spot light manager swaps between, the court lines,
/// the cheerleaders and their shadows, the mascot's shadow, the number board and the additive light
/// cones. Each vertex stage starts with the engine's <see cref="ShaderPrelude.Vertex"/>; spot lights
/// arrive as the manager's matrices, colours and one keyword uniform per light.
/// </summary>
public static class LightsShaders
{
    public const string Floor = SpotLightManager.FloorShader;
    public const string GamePlayFloor = SpotLightManager.GamePlayFloorShader;
    public const string Line = "Stadium/Line";
    public const string CheerLeader = "Stadium/CheerLeader";
    public const string CheerLeaderShadow = "Stadium/CheerLeaderShadow";
    public const string MascotShadow = "Stadium/MascotShadow";
    public const string NumberBoard = "Stadium/NumberBoard";
    public const string Cone = "Stadium/TopLightCone";

    /// <summary>One program: engine name, properties, queue, its own render state when it has one, the keywords it reads, and its two stages.</summary>
    public sealed record Program(string Name, ShaderProperty[] Properties, int Queue, ShaderRenderState? State, string[] Keywords, string Vertex, string Fragment);

    static readonly ShaderRenderState Additive = new(ShaderBlend.Additive, false, ShaderCull.Off);

    /// <summary>Registers each shader name with the engine, so materials find it with or without a window.</summary>
    public static void Register()
    {
        foreach (Program p in Programs)
        {
            if (Shader.IsRegistered(p.Name)) continue;
            if (p.State is ShaderRenderState state) Shader.Register(p.Name, p.Properties, 1, p.Queue, state);
            else Shader.Register(p.Name, p.Properties, 1, p.Queue);
        }
    }

    static ShaderProperty T(string name) => new(name, ShaderPropertyType.Texture);
    static ShaderProperty F(string name, float value = 0f) => new(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));
    static ShaderProperty V(string name) => new(name, ShaderPropertyType.Vector);

    static ShaderProperty[] SpotProperties()
    {
        var list = new List<ShaderProperty>();
        for (int i = 0; i < SpotLightManager.LightSlots; i++)
        {
            list.Add(new ShaderProperty("_SpotLightMatrix" + i, ShaderPropertyType.Matrix));
            list.Add(V("_SpotLightPos" + i));
            list.Add(V("_SpotLightCol" + i));
        }
        return list.ToArray();
    }

    static ShaderProperty[] With(params ShaderProperty[] own) => [.. own, .. SpotProperties()];

    static readonly ShaderProperty Skeleton = new(ShadowBones.SkeletalMatrix, ShaderPropertyType.MatrixArray);

    public static readonly Program[] Programs =
    [
        new(Floor, With(T("_MainTex"), T("_GameShadow"), T("_ReflectionTex")), 2000, null, SpotLightManager.LightKeywords, WorldVertex, FloorFragment(true, true)),
        new(GamePlayFloor, With(T("_MainTex"), T("_GameShadow"), T("_ReflectionTex")), 2000, null, SpotLightManager.LightKeywords, WorldVertex, FloorFragment(false, true)),
        new(Line, With(T("_MainTex"), T("_GameShadow")), 2000, null, SpotLightManager.LightKeywords, WorldVertex, FloorFragment(true, false)),
        new(CheerLeader, With(T("_MainTex"), Skeleton), 2000, null, SpotLightManager.LightKeywords, SkinnedVertex, CheerFragment),
        new(CheerLeaderShadow, [Skeleton], 3000, null, [], RootSkinnedShadowVertex, ShadowFragment),
        new(MascotShadow, [Skeleton], 3000, null, [], BoneBlobVertex, BlobFragment),
        // The digits glow on their own: the board shows its atlas cell as it is.
        new(NumberBoard, [T("_MainTex")], 2000, null, [], WorldVertex, Match.MatchShaders.OpaqueTextureFragment),
        new(Cone, [V("_PointO"), V("_PointC"), V("_DirOC"), F("_ConeLength"), F("_ConeAngle"), F("_NearClip"), F("_CosConeAngle"), F("_TanConeAngle")],
            3000, Additive, [], WorldVertex, ConeFragment),
    ];

    const string WorldVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform vec4 _MainTex_ST;
        out vec2 fragTexCoord;
        out vec3 worldPosition;
        out vec4 clipPosition;
        void main()
        {
            vec4 world = _Model * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            clipPosition = _Projection * _View * world;
            gl_Position = clipPosition;
        }
        """;

    // Bent by the skinned renderer's bone matrices (uv1 indices, uv2 weights), which already end in world space.
    const string SkinnedVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform mat4 _skeletalMatrix[32];
        out vec2 fragTexCoord;
        out vec3 worldPosition;
        out vec3 fragNormal;
        void main()
        {
            vec4 i = vertexTexCoord1;
            vec4 w = vertexTexCoord2;
            mat4 skin = _skeletalMatrix[int(i.x)] * w.x + _skeletalMatrix[int(i.y)] * w.y
                      + _skeletalMatrix[int(i.z)] * w.z + _skeletalMatrix[int(i.w)] * w.w;
            vec4 world = _Model * skin * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            fragNormal = normalize(mat3(_Model) * mat3(skin) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            gl_Position = _Projection * _View * world;
        }
        """;

    // The body posed by matrices in the model root's space, then laid flat on the floor away from the high light.
    const string RootSkinnedShadowVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform mat4 _skeletalMatrix[32];
        const vec2 ShadowSlant = vec2(0.3, 0.4);
        void main()
        {
            vec4 i = vertexTexCoord1;
            vec4 w = vertexTexCoord2;
            mat4 skin = _skeletalMatrix[int(i.x)] * w.x + _skeletalMatrix[int(i.y)] * w.y
                      + _skeletalMatrix[int(i.z)] * w.z + _skeletalMatrix[int(i.w)] * w.w;
            vec4 world = _Model * skin * vec4(vertexPosition, 1.0);
            world.xz -= world.y * ShadowSlant;
            world.y = 0.012;
            gl_Position = _Projection * _View * world;
        }
        """;

    // One soft disc a bone: uv1.x names the bone, the vertex's x and z spread the disc round the bone's spot on the floor.
    const string BoneBlobVertex = ShaderPrelude.Vertex + """
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform mat4 _skeletalMatrix[32];
        out vec2 fragTexCoord;
        void main()
        {
            vec3 bone = _skeletalMatrix[int(vertexTexCoord1.x)][3].xyz;
            vec4 world = vec4(bone.x + vertexPosition.x, 0.012, bone.z + vertexPosition.z, 1.0);
            fragTexCoord = vertexTexCoord;
            gl_Position = _Projection * _View * world;
        }
        """;

    // The four spot lights on a surface point: inside its cone (the edge at 0.5 after the division), fading with distance.
    const string SpotLighting = """
        uniform mat4 _SpotLightMatrix0;
        uniform mat4 _SpotLightMatrix1;
        uniform mat4 _SpotLightMatrix2;
        uniform mat4 _SpotLightMatrix3;
        uniform vec4 _SpotLightCol0;
        uniform vec4 _SpotLightCol1;
        uniform vec4 _SpotLightCol2;
        uniform vec4 _SpotLightCol3;
        uniform float FIRST_LIGHT_ON;
        uniform float SECOND_LIGHT_ON;
        uniform float THIRD_LIGHT_ON;
        uniform float FOURTH_LIGHT_ON;
        vec3 spot(mat4 m, vec4 colour, float on, vec3 world)
        {
            vec4 p = m * vec4(world, 1.0);
            if (on < 0.5 || p.w <= 0.0) return vec3(0.0);
            float edge = 1.0 - smoothstep(0.3, 0.5, length(p.xy / p.w));
            float fade = clamp(1.2 - p.z, 0.0, 1.0);
            return colour.rgb * edge * fade;
        }
        vec3 spots(vec3 world)
        {
            return spot(_SpotLightMatrix0, _SpotLightCol0, FIRST_LIGHT_ON, world)
                 + spot(_SpotLightMatrix1, _SpotLightCol1, SECOND_LIGHT_ON, world)
                 + spot(_SpotLightMatrix2, _SpotLightCol2, THIRD_LIGHT_ON, world)
                 + spot(_SpotLightMatrix3, _SpotLightCol3, FOURTH_LIGHT_ON, world);
        }
        """;

    // The court floor as the match draws it (reflection, blurred player shadows), dimmed to the hall's
    // ambient and lit by the spots; the lines on it the same without the reflection.
    static string FloorFragment(bool spotLit, bool reflects) => """
        #version 330
        in vec2 fragTexCoord;
        in vec3 worldPosition;
        in vec4 clipPosition;
        uniform sampler2D _MainTex;
        uniform sampler2D _GameShadow;
        uniform sampler2D _ReflectionTex;
        uniform float _ShadowStrength;
        out vec4 finalColor;
        """ + "\n" + SpotLighting + "\n" + """
        void main()
        {
            vec2 screen = clipPosition.xy / clipPosition.w * 0.5 + 0.5;
            vec3 floorColour = texture(_MainTex, fragTexCoord).rgb;
            vec4 reflection = texture(_ReflectionTex, screen);
        """ + "\n" + (reflects ? "    floorColour = mix(floorColour, reflection.rgb, reflection.a * 0.3);" : "") + "\n" + """
            float shadow = texture(_GameShadow, screen).r;
        """ + "\n" + (spotLit ? "    vec3 light = vec3(0.8) + 0.35 * spots(worldPosition);" : "    vec3 light = vec3(1.0);") + "\n" + """
            finalColor = vec4(floorColour * light * mix(1.0 - 0.7 * _ShadowStrength, 1.0, shadow), 1.0);
        }
        """;

    const string CheerFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 worldPosition;
        in vec3 fragNormal;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        """ + "\n" + SpotLighting + "\n" + """
        void main()
        {
            vec4 albedo = texture(_MainTex, fragTexCoord);
            float shade = 0.8 + 0.2 * max(dot(normalize(fragNormal), normalize(vec3(0.3, 1.0, -0.4))), 0.0);
            finalColor = vec4(albedo.rgb * (shade + 0.35 * spots(worldPosition)), 1.0);
        }
        """;

    const string ShadowFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0, 0.0, 0.0, 0.45);
        }
        """;

    const string BlobFragment = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragTexCoord - vec2(0.5)) * 2.0;
            finalColor = vec4(0.0, 0.0, 0.0, (1.0 - smoothstep(0.4, 1.0, r)) * 0.35);
        }
        """;

    // Light in the air: along the sight line, the nearer it passes the cone's axis and its apex, the brighter.
    const string ConeFragment = """
        #version 330
        in vec3 worldPosition;
        uniform mat4 _View;
        uniform vec4 _PointO;
        uniform vec4 _DirOC;
        uniform float _ConeLength;
        uniform float _NearClip;
        uniform float _TanConeAngle;
        out vec4 finalColor;
        void main()
        {
            vec3 eye = inverse(_View)[3].xyz;
            vec3 ray = normalize(worldPosition - eye);
            vec3 axis = _DirOC.xyz;
            vec3 w0 = eye - _PointO.xyz;
            float b = dot(ray, axis), d = dot(ray, w0), e = dot(axis, w0);
            float denominator = max(1.0 - b * b, 1e-4);
            float t = clamp((e - b * d) / denominator, _NearClip, max(_ConeLength, _NearClip));
            float s = (b * e - d) / denominator;
            float miss = length(eye + ray * s - (_PointO.xyz + axis * t));
            float radius = max(t * _TanConeAngle, 1e-3);
            float across = clamp(miss / radius, 0.0, 1.0);
            float along = clamp(1.0 - t / max(_ConeLength, 1e-3), 0.0, 1.0);
            float glow = (1.0 - across) * (1.0 - across) * (0.3 + 0.7 * along) * 0.14;
            finalColor = vec4(1.0, 0.95, 0.8, glow);
        }
        """;
}
