using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The shaders of the UI and screen effects: engine registrations and GLSL 330 sources, which the
/// window's backend compiles by name. The UI programs read the sprite's texture coordinates as the
/// image's own 0..1 (the effect sprites fill their textures). No clock reaches the shaders but the
/// global "_Time" a view may feed, so the rotating glim turns by it and stands still without it.
/// </summary>
public static class UiEffectsShaders
{
    public const string GlimSweep = "Vorn/UI/GlimSweep";
    public const string GlimRotate = "Vorn/UI/GlimRotate";
    public const string ShineSweep = "Vorn/UI/ShineSweep";
    public const string VfxImage = "Vorn/UI/VfxImage";
    public const string ExperienceMesh = "Vorn/UI/ExperienceMesh";
    public const string Overdraw = "Custom/Overdraw";

    /// <summary>The global clock in seconds that the rotating glim turns by.</summary>
    public const string TimeProperty = "_Time";

    /// <summary>One program: engine name, properties, queue, its two stages and its own render state when it has one.</summary>
    public sealed record Program(string Name, ShaderProperty[] Properties, int Queue, string Vertex, string Fragment, ShaderRenderState? State = null);

    // Overdraw adds every layer's light onto what lies below it, so overlaps grow brighter.
    static readonly ShaderRenderState Additive = new(ShaderBlend.Additive, false, ShaderCull.Off);

    public static void Register()
    {
        foreach (Program p in Programs)
        {
            if (Shader.IsRegistered(p.Name)) continue;
            if (p.State is ShaderRenderState state) Shader.Register(p.Name, p.Properties, 1, p.Queue, state);
            else Shader.Register(p.Name, p.Properties, 1, p.Queue);
        }
    }

    static ShaderProperty F(string name, float value = 0f) => new(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));
    static ShaderProperty V(string name) => new(name, ShaderPropertyType.Vector);
    static ShaderProperty C(string name) => new(name, ShaderPropertyType.Color, new Vector4(1f, 1f, 1f, 1f));
    static ShaderProperty T(string name) => new(name, ShaderPropertyType.Texture);

    public static readonly Program[] Programs =
    [
        new(GlimSweep, [T("_MainTex"), T("_MaskTex"), C("_Color"), F("_Offset", -1f), V("_AtlasPosition"), V("_ImageSize"), V("_ImageBorder")], 3000, UIVertex, GlimSweepFragment),
        new(GlimRotate, [T("_MainTex"), C("_Color"), F("_Speed", 1f), F("_Direction", 2f), V("_AtlasPosition"), V("_ImageSize"), V("_ImageBorder")], 3000, UIVertex, GlimRotateFragment),
        new(ShineSweep, [T("_MainTex"), F("_Offset"), F("Angle"), F("_Scale", 1f), F("_StencilComp", 8f)], 3000, UIVertex, ShineSweepFragment),
        new(VfxImage, [T("_MainTex"), C("_MainColor"), F("_MainAlpha", 1f), F("_MainTexUSpeed"), F("_MainTexVSpeed"), F("_DeltaTime"), C("_GlimColor"), F("_GlimTexUSpeed"), F("_GlimHeight")], 3000, UIVertex, VfxFragment),
        new(ExperienceMesh, [T("_node_2665")], 2000, MeshVertex, ExperienceFragment),
        new(Overdraw, [], 3000, MeshVertex, OverdrawFragment, Additive),
    ];

    const string UIVertex = ShaderPrelude.Vertex + """
        uniform mat4 _View;
        uniform mat4 _Projection;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = _Projection * _View * vec4(vertexPosition, 1.0);
        }
        """;

    const string MeshVertex = ShaderPrelude.Vertex + """
        uniform mat4 _Model;
        uniform mat4 _View;
        uniform mat4 _Projection;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = _Projection * _View * _Model * vec4(vertexPosition, 1.0);
        }
        """;

    // The band is a slanted stripe; the mask tiles the image by its width over twice its height, and
    // "_Offset" runs the band from past the right edge (1) to past the left (minus that tiling).
    const string GlimSweepFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Offset;
        uniform vec4 _ImageSize;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor;
            float tiling = _ImageSize.y > 0.0 ? _ImageSize.x / _ImageSize.y * 0.5 : 1.0;
            float centre = (_Offset + tiling) / (1.0 + tiling) * 1.4 - 0.2;
            float band = 1.0 - smoothstep(0.0, 0.08, abs(fragTexCoord.x + 0.25 * (fragTexCoord.y - 0.5) - centre));
            c.rgb += _Color.rgb * _Color.a * band * 0.85;
            if (c.a <= 0.001) discard;
            finalColor = c;
        }
        """;

    const string GlimRotateFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Speed;
        uniform float _Direction;
        uniform float _Time;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor;
            vec2 d = fragTexCoord - vec2(0.5);
            float turn = _Time * _Speed * (_Direction > 1.0 ? -1.0 : 1.0);
            float a = atan(d.y, d.x) - turn;
            float band = pow(max(0.0, cos(a)), 24.0);
            c.rgb += _Color.rgb * _Color.a * band * 0.8;
            if (c.a <= 0.001) discard;
            finalColor = c;
        }
        """;

    // A straight band at "Angle" degrees through the point "_Offset" across the image, "_Scale" wide.
    const string ShineSweepFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform float _Offset;
        uniform float Angle;
        uniform float _Scale;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor;
            float r = radians(Angle);
            vec2 n = vec2(cos(r), sin(r));
            float distance = dot(fragTexCoord - vec2(0.5), n) - _Offset * 0.5;
            float width = max(_Scale, 0.05) * 0.1;
            c.rgb += vec3(1.0) * (1.0 - smoothstep(0.0, width, abs(distance))) * 0.8;
            if (c.a <= 0.001) discard;
            finalColor = c;
        }
        """;

    const string VfxFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _MainColor;
        uniform float _MainAlpha;
        uniform float _MainTexUSpeed;
        uniform float _MainTexVSpeed;
        uniform float _DeltaTime;
        uniform vec4 _GlimColor;
        uniform float _GlimTexUSpeed;
        uniform float _GlimHeight;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord + vec2(_MainTexUSpeed, _MainTexVSpeed) * _DeltaTime;
            vec4 c = texture(_MainTex, fract(uv)) * fragColor * _MainColor;
            float glim = fract(fragTexCoord.x - _DeltaTime * _GlimTexUSpeed);
            c.rgb += _GlimColor.rgb * (1.0 - smoothstep(0.0, max(_GlimHeight, 0.02), abs(glim - 0.5)));
            c.a *= _MainAlpha;
            if (c.a <= 0.001) discard;
            finalColor = c;
        }
        """;

    const string ExperienceFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _node_2665;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_node_2665, fragTexCoord);
        }
        """;

    // Every fragment adds a little warm light: where objects lie on top of each other it adds up.
    const string OverdrawFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.2, 0.08, 0.04, 0.5);
        }
        """;
}
