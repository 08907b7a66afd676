using Engine;

namespace Client.Effects.Stadium;

/// <summary>Starts the stadium at full ambient and with every spot light keyword off on the shared floor and line materials.</summary>
public sealed class StadiumAmbientInitializer : Behaviour
{
    public Material? BillboardMat;
    public MeshRenderer? floorRenderer;
    public Material? floorMaterial;
    public MeshRenderer? lineRenderer;
    public Material? lineMaterial;

    protected override void Awake() => StadiumAmbient.Publish(1f, BillboardMat);

    protected override void Start()
    {
        if (floorRenderer.IsAlive())
        {
            int count = floorRenderer!.materialCount;
            floorMaterial = count > 0 ? floorRenderer.GetSharedMaterialAt(count - 1) : null;
        }
        if (lineRenderer.IsAlive()) lineMaterial = lineRenderer!.sharedMaterial;
        foreach (string keyword in SpotLightManager.LightKeywords)
        {
            if (floorMaterial.IsAlive()) floorMaterial!.DisableKeyword(keyword);
            if (lineMaterial.IsAlive()) lineMaterial!.DisableKeyword(keyword);
        }
    }
}
