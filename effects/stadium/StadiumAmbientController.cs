using Engine;

namespace Client.Effects.Stadium;

/// <summary>Publishes <see cref="AmbientIntensity"/> each frame; puts 1 back when disabled or destroyed.</summary>
public sealed class StadiumAmbientController : Behaviour
{
    public float AmbientIntensity = 1f;
    public Material? BillboardMat;

    protected override void Update() => StadiumAmbient.Publish(AmbientIntensity, BillboardMat);
    protected override void OnDisable() => StadiumAmbient.Publish(1f, BillboardMat);
    protected override void OnDestroy() => StadiumAmbient.Publish(1f, BillboardMat);
}
