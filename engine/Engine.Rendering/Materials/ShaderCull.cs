namespace Engine;

/// <summary>Which faces a shader leaves out; a front face is the side the engine's primitive meshes show along their normals.</summary>
public enum ShaderCull
{
    Off,
    Back,
    Front,
}
