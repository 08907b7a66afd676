using Engine;

namespace Client.Effects.Stadium;

/// <summary>Scales a cone mesh one unit long with a base one unit across to the cone's length and opening, each frame.</summary>
public sealed class ConeScaler : Behaviour
{
    public float ConeLength = 3f;
    public Vector3 localScale;
    public float ConeAngle = 30f;
    public float ConeNearClip = 0.5f;

    /// <summary>The scale of a cone of length <paramref name="length"/> and opening <paramref name="angle"/> degrees.</summary>
    public static Vector3 ScaleFor(float length, float angle)
    {
        float across = 2f * length * ConeGeometry.Tan(angle);
        return new Vector3(across, across, length);
    }

    protected override void Start() => localScale = transform.localScale;

    protected override void Update()
    {
        localScale = ScaleFor(ConeLength, ConeAngle);
        transform.localScale = localScale;
    }
}
