namespace Engine;

public sealed partial class Shader
{
    ShaderRenderState? _renderState;

    /// <summary>True when the shader was registered with a render state of its own.</summary>
    public bool hasRenderState => _renderState.HasValue;

    /// <summary>Its own state, or the one its queue gives.</summary>
    public ShaderRenderState renderState => _renderState ?? ShaderRenderState.ForQueue(renderQueue);

    /// <summary>Registers (or replaces) a shader that draws with <paramref name="renderState"/> whatever its materials' queues.</summary>
    public static Shader Register(string shaderName, ShaderProperty[] properties, int passCount, int renderQueue, ShaderRenderState renderState)
    {
        Shader shader = Register(shaderName, properties, passCount, renderQueue);
        shader._renderState = renderState;
        return shader;
    }
}
