using Client.Content.Match;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The AR viewing mode's shaders: the screen fade, a blit that mixes the captured picture of the old
/// camera, a flat colour and the new camera's image. "_Alpha1" is the weight of the captured picture
/// over the colour, "_Alpha2" that of the live image over both, so the fade runs picture, colour, live.
/// </summary>
public static class ArShaders
{
    public const string ScreenFade = "AR/ScreenFade";

    /// <summary>One program: engine name, properties and its two GLSL 330 stages.</summary>
    public sealed record Program(string Name, ShaderProperty[] Properties, string Vertex, string Fragment);

    public static readonly Program[] Programs =
    [
        new(ScreenFade,
            [
                new("_MainTex", ShaderPropertyType.Texture),
                new("_BackgroundTex", ShaderPropertyType.Texture),
                new("_Alpha1", ShaderPropertyType.Float, new Vector4(1f, 0f, 0f, 0f)),
                new("_Alpha2", ShaderPropertyType.Float),
                new("_Color", ShaderPropertyType.Color, new Vector4(1f, 1f, 1f, 1f)),
            ],
            MatchShaders.BlitVertex, FadeFragment),
    ];

    /// <summary>Registers each shader name with the engine, so materials find it with or without a window.</summary>
    public static void Register()
    {
        foreach (Program p in Programs)
            if (!Shader.IsRegistered(p.Name)) Shader.Register(p.Name, p.Properties);
    }

    const string FadeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform sampler2D _BackgroundTex;
        uniform float _Alpha1;
        uniform float _Alpha2;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            vec4 captured = texture(_BackgroundTex, fragTexCoord);
            vec4 live = texture(_MainTex, fragTexCoord);
            vec3 faded = mix(_Color.rgb, captured.rgb, clamp(_Alpha1, 0.0, 1.0));
            finalColor = vec4(mix(faded, live.rgb, clamp(_Alpha2, 0.0, 1.0)), 1.0);
        }
        """;
}
