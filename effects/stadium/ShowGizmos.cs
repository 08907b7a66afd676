/*
 * Turns a cone's transform and its ConeScaler settings into shader values.
 * TopLightMaterialController calls Init once the renderer has its material; Init caches that
 * material and the scaler and writes the values at once. Update then writes them again each frame,
 * so a moved or rescaled cone is followed.
 */
using Engine;

namespace Client.Effects.Stadium;

/// <summary>Hands the cone's apex, axis, length and angle to its own material every frame, so the shader can draw the light volume.</summary>
public sealed class ShowGizmos : Behaviour
{
    const float NoLength = 0.00001f;

    static readonly int PointOId = Shader.PropertyToID("_PointO");
    static readonly int PointCId = Shader.PropertyToID("_PointC");
    static readonly int DirOCId = Shader.PropertyToID("_DirOC");
    static readonly int ConeLengthId = Shader.PropertyToID("_ConeLength");
    static readonly int ConeAngleId = Shader.PropertyToID("_ConeAngle");
    static readonly int NearClipId = Shader.PropertyToID("_NearClip");
    static readonly int CosConeAngleId = Shader.PropertyToID("_CosConeAngle");
    static readonly int TanConeAngleId = Shader.PropertyToID("_TanConeAngle");

    [NonSerialized] public ConeScaler? coneScaler;
    [NonSerialized] public Material? myMaterial;

    public void Init()
    {
        // Uses sharedMaterial, so the values go into the very material the renderer holds and no
        // copy is made; a material assigned after this call is not picked up until Init runs
        // again.
        myMaterial = GetComponent<MeshRenderer>()?.sharedMaterial;
        coneScaler = GetComponent<ConeScaler>();
        SetMaterialVariables();
    }

    public void SetMaterialVariables()
    {
        if (!myMaterial.IsAlive() || !coneScaler.IsAlive()) return;
        float length = coneScaler!.ConeLength, angle = coneScaler.ConeAngle;
        Vector3 apex = transform.position;
        Vector3 centre = apex + transform.forward * length;
        Vector3 axis = centre - apex;
        float distance = axis.magnitude;
        // A length of 0 puts centre on apex, and dividing by that distance would give NaN, so the
        // direction becomes zero. With apex (0, 5, 0), forward (0, -1, 0) and length 100, centre
        // is (0, -95, 0) and the direction (0, -1, 0).
        Vector3 direction = distance > NoLength ? axis / distance : Vector3.zero;
        Material m = myMaterial!;
        m.SetVector(PointOId, new Vector4(apex.x, apex.y, apex.z, 1f));
        m.SetVector(PointCId, new Vector4(centre.x, centre.y, centre.z, 1f));
        m.SetVector(DirOCId, new Vector4(direction.x, direction.y, direction.z, 0f));
        m.SetFloat(ConeLengthId, length);
        m.SetFloat(ConeAngleId, angle);
        m.SetFloat(NearClipId, coneScaler.ConeNearClip);
        m.SetFloat(CosConeAngleId, ConeGeometry.Cos(angle));
        m.SetFloat(TanConeAngleId, ConeGeometry.Tan(angle));
    }

    protected override void Update() => SetMaterialVariables();
}
