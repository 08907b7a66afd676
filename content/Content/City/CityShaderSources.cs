/*
 * Builds the fragment stages as text: one writes depth from the light's view, the others shade
 * surfaces and read that depth back through _ShadowTex. The lit and ground stages both start with
 * the same block of uniforms and functions, then add a main that multiplies texture, tint and
 * vertex colour and passes the result to litColour. The packing in the depth stage and the
 * unpacking in shadowAmount are inverses, so they must change together.
 */
namespace Client.Content.City;

/// <summary>
/// GLSL 330 fragment stages of the city's shaders, for the drawing backend to compile beside its
/// shared mesh vertex stage (which hands over the world position, normal and texture coordinate).
/// The shadow map stores the depth along the light, 0 near to 1 far, in red and green; cleared
/// texels (0) mean nothing was there.
/// </summary>
public static class CityShaderSources
{
    /// <summary>
    /// Red carries the depth in whole 255ths and green the remainder: 0.5 gives 127/255 and 0.5,
    /// which red + green / 255 turns back into 0.5. The floor of 1/255 on red keeps a surface very
    /// near the light from reading as an empty texel.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            float z = gl_FragCoord.z;
            float fine = fract(z * 255.0);
            finalColor = vec4(max(z - fine / 255.0, 1.0 / 255.0), fine, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Has to come first in each joined stage, because #version must precede other GLSL code.
    /// Points outside the shadow map, or over empty texels, count as unshadowed, and the 0.01
    /// margin stops a surface from shading itself through rounding. Shadow dims only direct light,
    /// so an intensity of 0.5 leaves 70% of it, while cloud dims ambient light too, down to 65% at
    /// full strength. _LightCount may not exceed 4, the length of the light arrays.
    /// </summary>
    const string Common = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _Ambient;
        uniform int _LightCount;
        uniform vec4 _LightDirection[4];
        uniform vec4 _LightColor[4];
        uniform vec4 _LightParams[4];
        uniform sampler2D _ShadowTex;
        uniform mat4 _LightMatrix;
        uniform vec4 _ShadowTexScale;
        uniform float _MaxShadowIntensity;
        uniform sampler2D _CloudShadowTex;
        uniform float _CloudShadowIntensity;
        uniform vec4 _CloudShadowVector;
        uniform float HARD_SHADOWS;
        out vec4 finalColor;

        float shadowAmount()
        {
            if (HARD_SHADOWS < 0.5 || _ShadowTexScale.z <= 0.0) return 0.0;
            vec3 p = (_LightMatrix * vec4(fragPosition, 1.0)).xyz;
            vec2 uv = p.xy / _ShadowTexScale.xy + 0.5;
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) return 0.0;
            vec4 stored = texture(_ShadowTex, uv);
            float occluder = stored.r + stored.g / 255.0;
            if (occluder <= 0.0) return 0.0;
            float depth = p.z / _ShadowTexScale.z;
            return depth - 0.01 > occluder ? _MaxShadowIntensity : 0.0;
        }

        vec3 litColour(vec3 albedo)
        {
            vec3 n = normalize(fragNormal);
            vec3 direct = vec3(0.0);
            for (int i = 0; i < _LightCount; i++)
                if (_LightParams[i].x < 0.5)
                    direct += _LightColor[i].rgb * _LightParams[i].w * max(dot(n, -_LightDirection[i].xyz), 0.0);
            direct *= 1.0 - 0.6 * shadowAmount();
            float cloud = texture(_CloudShadowTex, fragPosition.xz * _CloudShadowVector.xy + _CloudShadowVector.zw).r;
            float cloudShade = 1.0 - _CloudShadowIntensity * 0.35 * cloud;
            return albedo * (_Ambient.rgb + direct) * cloudShade;
        }
        """;

    /// <summary>
    /// The blank line that opens the text ends the shared block's last line, since a raw string has
    /// no trailing newline.
    /// </summary>
    public const string LitFragment = Common + """

        void main()
        {
            vec4 albedo = texture(_MainTex, fragTexCoord) * _Color * fragColor;
            finalColor = vec4(litColour(albedo.rgb), albedo.a);
        }
        """;

    /// <summary>The ground darkens under every tree group that is shown (the trees' ambient occlusion).</summary>
    public const string GroundFragment = Common + RoadLightContent.GroundGlow + """

        uniform float _TreeIsHidden[32];
        uniform vec4 _TreeSpots[32];
        void main()
        {
            vec4 albedo = texture(_MainTex, fragTexCoord) * _Color * fragColor;
            float occlusion = 1.0;
            for (int k = 0; k < 32; k++)
            {
                if (_TreeIsHidden[k] > 0.5 || _TreeSpots[k].z <= 0.0) continue;
                float d = distance(fragPosition.xz, _TreeSpots[k].xy);
                occlusion *= mix(0.8, 1.0, smoothstep(0.0, _TreeSpots[k].z, d));
            }
            finalColor = vec4(litColour(albedo.rgb) * occlusion + vec3(1.0, 0.82, 0.45) * 0.5 * roadLight(fragPosition), albedo.a);
        }
        """;
}
