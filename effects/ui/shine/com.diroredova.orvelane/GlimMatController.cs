using Client.Effects;

namespace com.diroredova.orvelane;

/// <summary>Writes position and angle into a private copy; its size is carried but never written.</summary>
public sealed class GlimMatController : ScaledShineSweepBase
{
    protected override bool WritesScaleOnChange => false;
}
