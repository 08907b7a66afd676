using Client.Content.Match;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The impostor crowd's two programs. The capture program draws the crowd models into two images at
/// once: a code image (part in red: cloth, pants, hair, skin; palette index in green; coverage in
/// alpha) and the world normal. The impostor program draws each crowd piece from its region of those
/// images, colours it from the palettes and lights it from the baked data.
/// </summary>
public static class CrowdShaders
{
    public const string Capture = "Vorn/AudienceCapture";
    public const string Impostor = "Vorn/AudienceImpostor";
    public const string TopLightmap = "ENABLE_TOP_LIGHTMAP";

    /// <summary>The global time the crowd models move by, in seconds.</summary>
    public const string Time = "_CrowdTime";

    /// <summary>The four parts a crowd person's code image names, in the order of its red channel.</summary>
    public enum Part { Cloth, Pants, Hair, Skin }

    /// <summary>How many codes each channel of the code image holds.</summary>
    public const int Parts = 4, Indices = 16;

    /// <summary>The texture coordinate that carries a part and palette index into the code image.</summary>
    public static Vector2 Code(Part part, int index) => new(((int)part + 0.5f) / Parts, (index + 0.5f) / Indices);

    public static void Register()
    {
        foreach (MatchShaders.Program p in Programs)
            if (!Shader.IsRegistered(p.Name)) Shader.Register(p.Name, p.Properties, p.Passes, p.Queue);
    }

    static ShaderProperty T(string name) => new(name, ShaderPropertyType.Texture);
    static ShaderProperty V(string name) => new(name, ShaderPropertyType.Vector);
    static ShaderProperty C(string name) => new(name, ShaderPropertyType.ColorArray);

    public static readonly MatchShaders.Program[] Programs =
    [
        new(Capture,
            [new("_rotation", ShaderPropertyType.Matrix), new("_normalRotation", ShaderPropertyType.Matrix), new("_FrameIndexs", ShaderPropertyType.FloatArray)],
            1, 2000, CaptureVertex, CaptureFragment),
        new(Impostor,
            [
                T("_MainTex"), T("_normalTex"), V("_audienceUV"),
                C("_ClothColorAry"), C("_ClothColorAwayArr"), C("_ClothColorHomeArr"), C("_ClothColorHomeAwayArr"),
                C("_PantsColorAry"), C("_HairColorAry"), C("_SkinColorAry"),
                V("_audienceShadowMask_ST"), T("_audienceShadowMask"), V("_GameSceneLightmap_ST"), T("_GameSceneLightmap"),
                new("_sHData", ShaderPropertyType.VectorArray), new("_isNight", ShaderPropertyType.Float),
            ],
            1, 2000, ImpostorVertex, ImpostorFragment),
    ];

    // Each person turns about its own middle by "_rotation" and bobs by its frame offset; persons lie
    // side by side, person p from x = p to p + 1 and y = -2 to 0, its index in uv1.x.
    const string CaptureVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        uniform mat4 _rotation;
        uniform mat4 _normalRotation;
        uniform float _FrameIndexs[10];
        uniform float _CrowdTime;
        out vec2 code;
        out vec3 worldNormal;
        void main()
        {
            int person = clamp(int(vertexTexCoord1.x + 0.5), 0, 4);
            vec3 middle = vec3(float(person) + 0.5, -1.0, 0.0);
            float phase = _FrameIndexs[person] + _CrowdTime * (0.8 + 0.6 * _FrameIndexs[person + 5]);
            float lift = 0.06 * max(sin(6.2831853 * phase), 0.0);
            vec3 turned = mat3(_rotation) * (vertexPosition - middle) + middle + vec3(0.0, lift, 0.0);
            gl_Position = _Projection * _View * _Model * vec4(turned, 1.0);
            code = vertexTexCoord;
            worldNormal = mat3(_normalRotation) * vertexNormal;
        }
        """;

    const string CaptureFragment = """
        #version 330
        in vec2 code;
        in vec3 worldNormal;
        layout(location = 0) out vec4 codeOut;
        layout(location = 1) out vec4 normalOut;
        void main()
        {
            codeOut = vec4(code, 1.0, 1.0);
            normalOut = vec4(normalize(worldNormal) * 0.5 + 0.5, 1.0);
        }
        """;

    // uv0 runs over the piece in groups of five persons across and rows up; uv1 is the piece's place on its floor.
    const string ImpostorVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        out vec2 pieceUv;
        out vec2 floorUv;
        out vec3 worldPosition;
        void main()
        {
            vec4 world = _Model * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            pieceUv = vertexTexCoord;
            floorUv = vertexTexCoord1.xy;
            gl_Position = _Projection * _View * world;
        }
        """;

    const string ImpostorFragment = """
        #version 330
        in vec2 pieceUv;
        in vec2 floorUv;
        in vec3 worldPosition;
        uniform sampler2D _MainTex;
        uniform sampler2D _normalTex;
        uniform sampler2D _audienceShadowMask;
        uniform sampler2D _GameSceneLightmap;
        uniform vec4 _audienceUV;
        uniform vec4 _audienceShadowMask_ST;
        uniform vec4 _GameSceneLightmap_ST;
        uniform vec4 _ClothColorAry[10];
        uniform vec4 _ClothColorAwayArr[10];
        uniform vec4 _ClothColorHomeArr[10];
        uniform vec4 _ClothColorHomeAwayArr[10];
        uniform vec4 _PantsColorAry[6];
        uniform vec4 _HairColorAry[6];
        uniform vec4 _SkinColorAry[3];
        uniform vec4 _MainTeamColor;
        uniform vec4 _TunnelLightColor;
        uniform vec4 _MainLightColor;
        uniform vec4 _sHData[7];
        uniform float _isNight;
        uniform float ENABLE_TOP_LIGHTMAP;
        out vec4 finalColor;

        vec4 cloth(int palette, int index)
        {
            if (palette == 0) return _ClothColorAry[index];
            if (palette == 1) return _ClothColorHomeArr[index];
            if (palette == 2) return _ClothColorAwayArr[index];
            return _ClothColorHomeAwayArr[index];
        }

        // The baked probe in the seven-vector layout: linear terms, quadratic terms, and the last
        // coefficient of red, blue and green.
        vec3 probe(vec3 n)
        {
            vec4 n1 = vec4(n, 1.0);
            vec3 linear = vec3(dot(_sHData[0], n1), dot(_sHData[1], n1), dot(_sHData[2], n1));
            vec4 b = n.xyzz * n.yzzx;
            vec3 quadratic = vec3(dot(_sHData[3], b), dot(_sHData[4], b), dot(_sHData[5], b));
            vec3 last = vec3(_sHData[6].x, _sHData[6].z, _sHData[6].y) * (n.x * n.x - n.y * n.y);
            return linear + quadratic + last;
        }

        void main()
        {
            if (_audienceUV.x <= 0.0) discard;
            vec2 cell = fract(pieceUv);
            float group = floor(pieceUv.x) + 7.0 * floor(pieceUv.y);
            vec2 at = vec2(_audienceUV.y + cell.x * _audienceUV.x * 5.0, _audienceUV.w + cell.y * _audienceUV.z);
            vec4 code = texture(_MainTex, at);
            if (code.a < 0.5) discard;
            int part = int(code.r * 4.0);
            int index = int(code.g * 16.0) + int(group) * 3;
            int palette = int(mod(floor(worldPosition.x / 3.0) + floor(worldPosition.z / 3.0) + 8.0, 4.0));
            vec4 c;
            if (part == 0) { c = cloth(palette, index % 10); c.rgb = mix(_MainTeamColor.rgb, c.rgb, c.a); }
            else if (part == 1) c = _PantsColorAry[index % 6];
            else if (part == 2) c = _HairColorAry[index % 6];
            else c = _SkinColorAry[index % 3];

            vec3 n = normalize(texture(_normalTex, at).xyz * 2.0 - 1.0);
            float mask = texture(_audienceShadowMask, floorUv * _audienceShadowMask_ST.xy + _audienceShadowMask_ST.zw).r;
            vec3 baked = _GameSceneLightmap_ST.x > 0.0 ? texture(_GameSceneLightmap, floorUv * _GameSceneLightmap_ST.xy + _GameSceneLightmap_ST.zw).rgb : vec3(1.0);
            vec3 top = ENABLE_TOP_LIGHTMAP > 0.5 ? baked : vec3(1.0);
            float facing = max(dot(n, normalize(vec3(-0.6, 0.8, 0.0))), 0.0);
            float rim = pow(1.0 - abs(n.x), 3.0);
            vec3 light = 0.55 + 0.7 * facing * mask * _MainLightColor.rgb + 0.2 * max(probe(n), vec3(0.0)) + rim * _TunnelLightColor.rgb;
            light = min(light, vec3(1.0)) * top * (1.0 - 0.35 * _isNight);
            finalColor = vec4(c.rgb * light, 1.0);
        }
        """;
}
