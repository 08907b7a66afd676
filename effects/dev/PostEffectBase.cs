using Engine;

namespace Client.Effects;

/// <summary>Holds the shader of a full-screen effect derived from it; it does nothing by itself.</summary>
public class PostEffectBase : Behaviour
{
    public Shader? shader;
}
