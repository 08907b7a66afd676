using Client.Content.Match;
using Client.Effects;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The screen effects' shaders: the bloom (pass 0 keeps what is brighter than "_LuminanceThreshold",
/// pass 1 blurs along "_offsets" in texels, pass 2 adds "_BlurTex" tinted by "_BloomColor"), the depth of
/// field's one-direction blur and its combine, which mixes sharp and blurred frames by the scene's depth.
/// </summary>
public static class CameraEffectShaders
{
    public const string DofBlur = "Vorn/ScreenEffect/DOFBlur";
    public const string DofCombine = "Vorn/ScreenEffect/DOFCombine";

    static ShaderProperty F(string name, float value = 0f) => new(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));
    static ShaderProperty T(string name) => new(name, ShaderPropertyType.Texture);
    static ShaderProperty V(string name) => new(name, ShaderPropertyType.Vector);

    public static readonly MatchShaders.Program[] Programs =
    [
        new(Bloom.ShaderName, [T("_MainTex"), T("_BlurTex"), F("_LuminanceThreshold", 0.6f), V("_offsets"), new("_BloomColor", ShaderPropertyType.Color, new Vector4(1f, 1f, 1f, 1f))],
            3, 2000, BlitVertex, BloomFragment),
        new(DofBlur, [T("_MainTex"), V("_offsets")], 1, 2000, BlitVertex, BlurFragment),
        new(DofCombine, [T("_MainTex"), T("_GrabMainTex"), T("_GrabBlurTex"), F("_focalDistance"), F("_nearBlurScale"), F("_farBlurScale", 10f),
            F("_BlurRange", 2f), F("_BlurStartDist", 2f), F("_BulurIntensity", 1f), F("_IsBlurMask")], 1, 2000, BlitVertex, CombineFragment),
    ];

    /// <summary>Registers each shader name with the engine, so materials find it with or without a window.</summary>
    public static void Register()
    {
        foreach (MatchShaders.Program p in Programs)
            if (!Shader.IsRegistered(p.Name)) Shader.Register(p.Name, p.Properties, p.Passes, p.Queue);
    }

    const string BlitVertex = ShaderPrelude.Vertex + """
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    // Taps along one axis, weights of a small Gaussian.
    const string BlurTaps = """
        vec4 Blur(sampler2D image, vec2 uv, vec2 offsets)
        {
            vec2 step = offsets / vec2(textureSize(image, 0));
            float weights[4] = float[](0.3829, 0.2417, 0.0606, 0.0062);
            vec4 sum = texture(image, uv) * weights[0];
            for (int k = 1; k < 4; k++)
            {
                sum += texture(image, uv + step * float(k)) * weights[k];
                sum += texture(image, uv - step * float(k)) * weights[k];
            }
            return sum;
        }
        """;

    const string BloomFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform sampler2D _BlurTex;
        uniform float _LuminanceThreshold;
        uniform vec4 _offsets;
        uniform vec4 _BloomColor;
        uniform int _Pass;
        out vec4 finalColor;
        """ + BlurTaps + """
        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord);
            if (_Pass == 0)
            {
                // As much of the colour as its brightness lies past the threshold.
                float luminance = dot(c.rgb, vec3(0.2125, 0.7154, 0.0721));
                finalColor = vec4(c.rgb * clamp(luminance - _LuminanceThreshold, 0.0, 1.0), 1.0);
            }
            else if (_Pass == 1) finalColor = Blur(_MainTex, fragTexCoord, _offsets.xy);
            else finalColor = vec4(c.rgb + texture(_BlurTex, fragTexCoord).rgb * _BloomColor.rgb, c.a);
        }
        """;

    const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform vec4 _offsets;
        out vec4 finalColor;
        """ + BlurTaps + """
        void main()
        {
            finalColor = Blur(_MainTex, fragTexCoord, _offsets.xy * 2.0);
        }
        """;

    // The depth image holds linear depth from the near plane (0) to the far one (1), as "_focalDistance" does;
    // blur starts where the distance past the focus, in fiftieths of the range and scaled per side, reaches
    // "_BlurStartDist", and is full "_BlurRange" later (with the match camera's range and scale, 4 m a unit).
    const string CombineFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _GrabMainTex;
        uniform sampler2D _GrabBlurTex;
        uniform sampler2D _CameraDepthTexture;
        uniform float _focalDistance;
        uniform float _nearBlurScale;
        uniform float _farBlurScale;
        uniform float _BlurRange;
        uniform float _BlurStartDist;
        uniform float _BulurIntensity;
        out vec4 finalColor;
        void main()
        {
            float depth = dot(texture(_CameraDepthTexture, fragTexCoord), vec4(1.0, 1.0 / 255.0, 1.0 / 65025.0, 1.0 / 16581375.0));
            float delta = depth - _focalDistance;
            float scaled = (delta > 0.0 ? delta * _farBlurScale : -delta * _nearBlurScale) * 5.0;
            float blur = clamp((scaled - _BlurStartDist) / max(_BlurRange, 1e-4), 0.0, 1.0) * _BulurIntensity;
            vec4 sharp = texture(_GrabMainTex, fragTexCoord);
            finalColor = mix(sharp, texture(_GrabBlurTex, fragTexCoord), clamp(blur, 0.0, 1.0));
        }
        """;
}
