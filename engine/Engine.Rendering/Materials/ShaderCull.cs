namespace Engine;

/// <summary>Which faces a shader leaves out; front faces wind clockwise as seen.</summary>
public enum ShaderCull
{
    Off,
    Back,
    Front,
}
