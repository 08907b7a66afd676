using Engine;

namespace Client.Effects;

/// <summary>A shine band that also carries a size, <see cref="Scale"/>, written to "_Scale" as the member says.</summary>
public abstract class ScaledShineSweepBase : ShineSweepBase
{
    public float Scale;
    protected float _scale;

    /// <summary>The size is written with the rest at set-up.</summary>
    protected virtual bool WritesScaleAtSetUp => false;

    /// <summary>A changed size is written each frame.</summary>
    protected virtual bool WritesScaleOnChange => true;

    protected override void WriteScale(Material m, bool onlyChanged)
    {
        if (onlyChanged ? WritesScaleOnChange && Scale != _scale : WritesScaleAtSetUp) Write(m, ScaleId, Scale, ref _scale);
    }
}
