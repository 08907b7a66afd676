using Client.Effects;
using Engine;

namespace attackWaveEffect;

/// <summary>
/// Writes a private copy on its own graphic; a changed size follows from the first frame. The game code
/// can also set the band's stencil comparison.
/// </summary>
public sealed class GlimMatController : ScaledShineSweepBase
{
    static readonly int StencilCompId = Shader.PropertyToID("_StencilComp");

    /// <summary>
    /// Sets "_StencilComp": into the private copy once it exists, so that the shown band follows;
    /// before the set-up into the template, which the copy is then made from.
    /// </summary>
    public void SetStencilCompreFunction(int type)
    {
        (Written ?? material)?.SetInt(StencilCompId, type);
    }
}
