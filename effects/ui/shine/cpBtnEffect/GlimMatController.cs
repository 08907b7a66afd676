using Client.Effects;

namespace cpBtnEffect;

/// <summary>Has its private copy from its creation, before any component of the screen starts, and writes all three values at once.</summary>
public sealed class GlimMatController : ScaledShineSweepBase
{
    protected override bool SetUpAtCreation => true;
    protected override bool WritesScaleAtSetUp => true;
}
