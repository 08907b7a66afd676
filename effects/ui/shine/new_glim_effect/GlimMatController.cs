using Client.Effects;

namespace new_glim_effect;

/// <summary>Writes position and angle into a private copy; its size is carried but never written.</summary>
public sealed class GlimMatController : ScaledShineSweepBase
{
    protected override bool WritesScaleOnChange => false;
}
