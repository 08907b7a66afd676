/*
 * Gives the glim controllers and GlimCopy one shared set of property ids for their material
 * writes.
 */
using Engine;

namespace Client.Effects;

/// <summary>The glim shaders' property names, turned into ids once.</summary>
internal static class GlimShaderIds
{
    /// <summary>
    /// The sweep tweens pass the string "_Offset" instead of this id, so a renamed property must be
    /// changed there too.
    /// </summary>
    public static readonly int Offset = Shader.PropertyToID("_Offset");
    public static readonly int MaskTex = Shader.PropertyToID("_MaskTex");
    public static readonly int Color = Shader.PropertyToID("_Color");
    public static readonly int AtlasPosition = Shader.PropertyToID("_AtlasPosition");
    public static readonly int ImageSize = Shader.PropertyToID("_ImageSize");
    public static readonly int ImageBorder = Shader.PropertyToID("_ImageBorder");
    public static readonly int Speed = Shader.PropertyToID("_Speed");
    public static readonly int Direction = Shader.PropertyToID("_Direction");
}
