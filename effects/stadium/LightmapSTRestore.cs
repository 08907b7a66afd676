using Engine;

namespace Client.Effects.Stadium;

/// <summary>Puts the renderer's lightmap placement back from the values stored with the object, when created.</summary>
public sealed class LightmapSTRestore : Behaviour
{
    [NonSerialized] public MeshRenderer? meshRenderer;
    public float _LightMap_Scale_X = 1f;
    public float _LightMap_Scale_Y = 1f;
    public float _LightMap_Offset_X;
    public float _LightMap_Offset_Y;

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        UpdateLightmapST();
    }

    /// <summary>Lightmap 0, placed at the stored scale and offset.</summary>
    public void UpdateLightmapST()
    {
        if (!meshRenderer.IsAlive()) return;
        meshRenderer!.lightmapIndex = 0;
        meshRenderer.lightmapScaleOffset = new Vector4(_LightMap_Scale_X, _LightMap_Scale_Y, _LightMap_Offset_X, _LightMap_Offset_Y);
    }
}
