using Engine;

namespace Client.Content.City;

/// <summary>
/// The city's shader names and their registration with the engine: the lit city shader and the
/// ground shader carry the replacement tag, so the shadow camera draws them with the depth shader.
/// </summary>
public static class CityShaders
{
    public const string LitName = "City/Lit";
    public const string GroundName = "City/Ground";
    public const string DepthName = "VornShadows/Depth";
    public const string ReplacementTag = "RenderType";
    public const string HardShadows = "HARD_SHADOWS";

    public static void Register()
    {
        var mainTex = new ShaderProperty("_MainTex", ShaderPropertyType.Texture);
        var color = new ShaderProperty("_Color", ShaderPropertyType.Color, new Vector4(1f, 1f, 1f, 1f));
        Shader.Register(LitName, new[] { mainTex, color }).SetTag(ReplacementTag, "Opaque");
        Shader.Register(GroundName, new[]
        {
            mainTex, color,
            new ShaderProperty("_TreeIsHidden", ShaderPropertyType.FloatArray),
            new ShaderProperty("_TreeSpots", ShaderPropertyType.VectorArray),
        }).SetTag(ReplacementTag, "Opaque");
        Shader.Register(DepthName, Array.Empty<ShaderProperty>());
    }
}
