using Engine;

namespace Client.Content.Widgets;

/// <summary>A particle material that clips to "_ClipRect" once a mask turns "_UseClipRect" on.</summary>
public static class ClipParticleMaterial
{
    public const string PATH = "UI/Widgets/ClipParticle";

    public static Material Build() => new(Shader.Find(Shader.ParticleName))
    {
        name = "ClipParticle",
    };
}
