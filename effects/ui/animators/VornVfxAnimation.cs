namespace Client.Effects;

/// <summary>Mirrors the 28 effect properties of its image's material, for clips that cannot reach materials.</summary>
public sealed class VornVfxAnimation : VornVfxAnimationBase
{
    protected override void OnEnable()
    {
        TakeMaterial();
        ReadProperty();
    }

    protected override void LateUpdate()
    {
        if (m_material != null) SetProperty();
    }
}
