using Engine;

namespace Client.Effects.Stadium;

/// <summary>Places <see cref="anchorTransform"/> each frame at this object's local position scaled up from its 0.028 model scale, at height 0.9, mirrored through the centre when <see cref="InverseXZ"/> is set.</summary>
public sealed class AnchorManager : Behaviour
{
    /// <summary>The single-precision reciprocal of 0.028.</summary>
    public const float Upscale = 35.714283f;
    public const float Height = 0.9f;

    public Transform? anchorTransform;
    public bool InverseXZ;

    protected override void Update()
    {
        if (!anchorTransform.IsAlive()) return;
        Vector3 p = transform.localPosition * Upscale;
        anchorTransform!.position = InverseXZ ? new Vector3(-p.x, Height, -p.z) : new Vector3(p.x, Height, p.z);
    }
}
