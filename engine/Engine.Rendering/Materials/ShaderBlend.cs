namespace Engine;

/// <summary>How a shader's colour meets what is already drawn.</summary>
public enum ShaderBlend
{
    /// <summary>Replaces it.</summary>
    None,

    /// <summary>Source alpha over one minus source alpha.</summary>
    Alpha,

    /// <summary>Source alpha times the colour added to it: light that only brightens.</summary>
    Additive,
}
