using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>
/// Lights the crowd from baked data: hands every crowd material the lightmap and shadow-mask placement
/// of the floor under it, its own light vectors from <see cref="AudienceSHData"/> and the day/night
/// flag, and applies it all again in the frame after a watched material lost its light vectors.
/// </summary>
public sealed class AudienceGroupController : Behaviour
{
    public const string TopLightmapKeyword = "ENABLE_TOP_LIGHTMAP";

    static readonly int ShadowMaskStId = Shader.PropertyToID("_audienceShadowMask_ST");
    static readonly int ShadowMaskId = Shader.PropertyToID("_audienceShadowMask");
    static readonly int LightmapStId = Shader.PropertyToID("_GameSceneLightmap_ST");
    static readonly int LightmapId = Shader.PropertyToID("_GameSceneLightmap");
    static readonly int SHDataId = Shader.PropertyToID("_sHData");
    static readonly int IsNightId = Shader.PropertyToID("_isNight");

    /// <summary>Which crowd pieces stand on which floor object in the tag layout (floor objects in name order).</summary>
    static readonly TagRow[] TagLayout =
    [
        new(0, false, 0, 10, true),
        new(1, false, 11, 16, false),
        new(2, false, 17, 27, false),
        new(3, false, 28, 33, false),
        new(4, true, 0, 0, false),
        new(5, true, 1, 1, false),
    ];

    /// <summary>True: the fixed tag layout; false: the lists of <see cref="FloorTransfers"/>.</summary>
    public bool UseTag = true;
    public FloorTransfer[] FloorTransfers = [];
    public string BillboradAudienceClipsTag = "";
    public string nonBillboradAudienceClipsTag = "";
    public string FloorRenderTag = "";
    public AudienceRenderSHDataAsset? AudienceSHData;

    /// <summary>The scene lightmap given to the non-billboard pieces.</summary>
    public Texture? Lightmap;

    /// <summary>The shadow mask given to every crowd piece.</summary>
    public Texture? ShadowMask;
    public bool IsNight;
    public AudienceGroupLightProbeController? audienceGroupLightProbeController;

    public SceneObject[] BillboradAudienceClips = [];
    public SceneObject[] nonBillboradAudienceClips = [];
    public SceneObject[] floorRenders = [];

    /// <summary>Materials watched for the loss of their light vectors.</summary>
    public List<Material> matLists = new();

    [NonSerialized] readonly List<MeshRenderer> _renderers = new();

    protected override void Awake() => InitData();

    protected override void Start()
    {
        SetMaterialLightMapUv();
        SetLightMap(0);
    }

    protected override void Update()
    {
        if (matLists.Count > 0 && AllStillLit()) return;
        matLists.Clear();
        SetMaterialLightMapUv();
    }

    public void InitData()
    {
        BillboradAudienceClips = AudienceUtility.FindGameObjectsWithTag(BillboradAudienceClipsTag);
        nonBillboradAudienceClips = AudienceUtility.FindGameObjectsWithTag(nonBillboradAudienceClipsTag);
        floorRenders = AudienceUtility.FindGameObjectsWithTag(FloorRenderTag);
        if (audienceGroupLightProbeController.IsAlive()) audienceGroupLightProbeController!.Init();
    }

    public void SetMaterialLightMapUv()
    {
        if (UseTag) SetMaterialLightMapUvByTag();
        else SetMaterialLightMapUvByDic();
        if (audienceGroupLightProbeController.IsAlive())
        {
            AudienceGroupLightProbeController probe = audienceGroupLightProbeController!;
            Shader.SetGlobalVectorArray(probe.shaderNameID, AudienceGroupLightProbeController.SphericalHarmonicsL2ToUnitySH(probe.SHData));
        }
    }

    /// <summary>
    /// Type 1 turns "ENABLE_TOP_LIGHTMAP" off on every crowd material under this object, any other type
    /// turns it on; type 0 also applies the light data again. <paramref name="l"/> and <paramref name="f"/> are not read.
    /// </summary>
    public void SetLightMap(int type, float l = 0f, float f = 0f)
    {
        _renderers.Clear();
        sceneObject.GetComponentsInChildren(false, _renderers);
        foreach (MeshRenderer r in _renderers)
        {
            Material? m = r.sharedMaterial;
            if (m == null) continue;
            if (type == 1) m.DisableKeyword(TopLightmapKeyword);
            else m.EnableKeyword(TopLightmapKeyword);
        }
        if (type == 0) SetMaterialLightMapUv();
    }

    /// <summary>The fixed layout: four floors under the billboard clips 0–10, 11–16, 17–27 and 28–33, two under the non-billboard pieces.</summary>
    public void SetMaterialLightMapUvByTag()
    {
        int watched = matLists.Count;
        foreach (TagRow row in TagLayout)
        {
            if (row.floor >= floorRenders.Length) continue;
            MeshRenderer? floor = floorRenders[row.floor].GetComponent<MeshRenderer>();
            if (floor == null) continue;
            Vector4 st = floor.lightmapScaleOffset;
            SceneObject[] pieces = row.nonBillboard ? nonBillboradAudienceClips : BillboradAudienceClips;
            for (int i = row.first; i <= row.last && i < pieces.Length; i++)
            {
                Material? m = pieces[i].GetComponent<MeshRenderer>()?.sharedMaterial;
                if (m == null) continue;
                if (row.nonBillboard)
                {
                    m.SetVector(LightmapStId, st);
                    m.SetTexture(LightmapId, Lightmap);
                    m.SetTexture(ShadowMaskId, ShadowMask);
                    continue;
                }
                m.SetVector(ShadowMaskStId, st);
                m.SetTexture(ShadowMaskId, ShadowMask);
                SetOwnLight(m, pieces[i].name);
                m.SetFloat(IsNightId, IsNight ? 1f : 0f);
                if (row.watched && watched == 0 && HoldsLight(m)) matLists.Add(m);
            }
        }
    }

    /// <summary>The explicit lists: every piece takes its floor's lightmap placement, those with own light data the shadow-mask placement too.</summary>
    public void SetMaterialLightMapUvByDic()
    {
        int watched = matLists.Count;
        foreach (FloorTransfer transfer in FloorTransfers)
        {
            if (!transfer.Floor.IsAlive() || transfer.Audiences == null) continue;
            Vector4 st = transfer.Floor!.lightmapScaleOffset;
            foreach (AudienceMeshRenderProperty p in transfer.Audiences)
            {
                if (!p.Audience.IsAlive()) continue;
                Material? m = p.Audience!.sharedMaterial;
                if (m == null) continue;
                if (p.UseSHLight && AudienceSHData.IsAlive())
                {
                    m.SetVector(ShadowMaskStId, st);
                    if (AudienceSHData!.AudienceRenderDataAsset is { Count: > 0 }) SetOwnLight(m, p.Audience.sceneObject.name);
                }
                m.SetVector(LightmapStId, st);
                m.SetTexture(LightmapId, Lightmap);
                m.SetTexture(ShadowMaskId, ShadowMask);
                m.SetFloat(IsNightId, IsNight ? 1f : 0f);
                if (HoldsLight(m) && watched == 0 && p.UseSHLight) matLists.Add(m);
            }
        }
    }

    // A piece the asset has no record for gets no light vectors at all.
    void SetOwnLight(Material m, string pieceName)
    {
        if (!AudienceSHData.IsAlive()) return;
        Vector4[]? data = AudienceSHData!.GetAudienceSHDataByName(pieceName);
        if (data != null) m.SetVectorArray(SHDataId, data);
    }

    static bool HoldsLight(Material m) => m.values.TryGet(SHDataId, out MaterialProperty p) && p.vectors != null;

    bool AllStillLit()
    {
        foreach (Material m in matLists)
            if (!m.IsAlive() || !HoldsLight(m)) return false;
        return true;
    }

    readonly record struct TagRow(int floor, bool nonBillboard, int first, int last, bool watched);
}
