using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// The parent of the stadium's light cones: when created it gives each cone its own copy of the cone
/// material and the shared length, angle and near clip.
/// </summary>
public sealed class TopLightMaterialController : Behaviour
{
    public Material? ConeMeshMaterial;
    public float ConeAngle = 30f;
    public float ConeLength = 100f;
    public float ConeNearClip = 1f;

    protected override void Awake() => InstantiateMaterials();

    /// <summary>Pairs the i-th cone display with the i-th scaler of the active descendants; extra scalers keep their own settings.</summary>
    public void InstantiateMaterials()
    {
        ShowGizmos[] gizmos = GetComponentsInChildren<ShowGizmos>();
        ConeScaler[] scalers = GetComponentsInChildren<ConeScaler>();
        for (int i = 0; i < gizmos.Length; i++)
        {
            if (i < scalers.Length)
            {
                scalers[i].ConeAngle = ConeAngle;
                scalers[i].ConeLength = ConeLength;
                scalers[i].ConeNearClip = ConeNearClip;
            }
            MeshRenderer? renderer = gizmos[i].GetComponent<MeshRenderer>();
            if (renderer.IsAlive() && ConeMeshMaterial.IsAlive()) renderer!.material = new Material(ConeMeshMaterial!);
            gizmos[i].Init();
        }
    }
}
