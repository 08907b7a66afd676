using Engine;

namespace Client.Effects;

/// <summary>The clipping shaders' contract: a switch and the visible rectangle in world coordinates.</summary>
internal static class ClipRectWriter
{
    static readonly int UseClipRect = Shader.PropertyToID("_UseClipRect");
    static readonly int ClipRect = Shader.PropertyToID("_ClipRect");

    /// <summary>(bottom-left x, bottom-left y, top-right x, top-right y) of a rect's world corners.</summary>
    public static Vector4 FromCorners(Vector3[] corners) => new(corners[0].x, corners[0].y, corners[2].x, corners[2].y);

    /// <summary>Turns clipping on and hands over the rectangle, where the material has those properties.</summary>
    public static void Write(Material material, Vector4 rect)
    {
        if (material.HasProperty(UseClipRect)) material.SetFloat(UseClipRect, 1f);
        if (material.HasProperty(ClipRect)) material.SetVector(ClipRect, rect);
    }
}
