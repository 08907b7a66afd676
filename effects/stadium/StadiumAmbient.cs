using Engine;

namespace Client.Effects.Stadium;

/// <summary>The global ambient values the stadium's shaders read, and the one the billboard material keeps its own copy of.</summary>
public static class StadiumAmbient
{
    public const string AmbientIntensity = "_AmbientIntensity";
    public const string Brightness = "_Brightness";

    static readonly int AmbientId = Shader.PropertyToID(AmbientIntensity);
    static readonly int BrightnessId = Shader.PropertyToID(Brightness);

    /// <summary>Both globals and, when there is one, the billboard material's brightness.</summary>
    public static void Publish(float value, Material? billboard)
    {
        Shader.SetGlobalFloat(AmbientId, value);
        Shader.SetGlobalFloat(BrightnessId, value);
        if (billboard.IsAlive()) billboard!.SetFloat(BrightnessId, value);
    }
}
