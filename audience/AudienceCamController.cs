using Client.Foundation;
using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>
/// Drives the impostor crowd from the capture camera's object. Each frame, after every update, it
/// publishes the crowd palettes, lets <see cref="AudienceLODController"/> lay the targets out, shows
/// the target of every visible billboard clip (hiding the rest), turns it to the side from which the
/// player's camera sees the stands, and hands its crowd material the rotations. The capture camera then
/// renders the targets into a colour and a normal texture, which every crowd piece samples: by the
/// render pipeline itself (<see cref="UsingURPMRT"/>) or by hand.
/// </summary>
public sealed class AudienceCamController : Behaviour
{
    public const int FrameOffsetCount = 10;

    static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    static readonly int NormalTexId = Shader.PropertyToID("_normalTex");
    static readonly int MainTeamColorId = Shader.PropertyToID("_MainTeamColor");
    static readonly int TunnelLightColorId = Shader.PropertyToID("_TunnelLightColor");
    static readonly int MainLightColorId = Shader.PropertyToID("_MainLightColor");
    static readonly int ClothColorAryId = Shader.PropertyToID("_ClothColorAry");
    static readonly int ClothColorAwayArrId = Shader.PropertyToID("_ClothColorAwayArr");
    static readonly int ClothColorHomeArrId = Shader.PropertyToID("_ClothColorHomeArr");
    static readonly int ClothColorHomeAwayArrId = Shader.PropertyToID("_ClothColorHomeAwayArr");
    static readonly int PantsColorAryId = Shader.PropertyToID("_PantsColorAry");
    static readonly int HairColorAryId = Shader.PropertyToID("_HairColorAry");
    static readonly int SkinColorAryId = Shader.PropertyToID("_SkinColorAry");
    static readonly int FrameIndexsId = Shader.PropertyToID("_FrameIndexs");
    static readonly int RotationId = Shader.PropertyToID("_rotation");
    static readonly int NormalRotationId = Shader.PropertyToID("_normalRotation");

    public string billboradTargetObjsTag = "";
    public string BillboradAudienceClipsTag = "";
    public string nonBillboradAudienceClipsTag = "";
    public string BillboradAudienceClipsRoattionTag = "";

    /// <summary>Turn the targets by the camera rotation alone; otherwise also toward each clip's nearest point.</summary>
    public bool UseCameraRotation = true;

    /// <summary>The capture camera on this object, taken in <see cref="Init"/>.</summary>
    public Camera? camera;
    Camera? _mainCam;

    /// <summary>Treat every billboard clip as visible.</summary>
    public bool ShowAllModel;

    /// <summary>Read the rotation objects again every frame.</summary>
    public bool UpdateModelRotateAllTime;

    /// <summary>The render pipeline draws the capture camera into both textures; when false this component renders it by hand.</summary>
    public bool UsingURPMRT = true;

    /// <summary>Overwrite the four cloth palettes with the built-in ones every frame.</summary>
    public bool UsingDefualtColor = true;

    /// <summary>[0] the colour target (its depth buffer too), [1] the normal target.</summary>
    public RenderTexture?[] RenderTextures = new RenderTexture?[2];

    public SceneObject[] billboradTargetObjs = [];
    public SceneObject[] BillboradAudienceClips = [];
    public SceneObject[] nonBillboradAudienceClips = [];
    public SceneObject[] BillboradAudienceClipsRoattion = [];
    public MeshRenderer?[] BillboradAudienceClipsRender = [];

    public Color MainTeamColor;
    public Color TunnelLightColor;
    public Color MainLightColor;

    public Color[] ClothColors = new Color[10];
    public Color[] AwayClothColors = new Color[10];
    public Color[] HomeClothColors = new Color[10];
    public Color[] HomeAwayClothColors = new Color[10];

    public AudienceLODController? lODController;

    /// <summary>The billboard clips followed by the non-billboard pieces.</summary>
    public SceneObject[] audienceGroup = [];

    public Color[] pantsColors = (Color[])AudiencePalettes.Pants.Clone();
    public Color[] hairColors = (Color[])AudiencePalettes.Hair.Clone();
    public Color[] skinors = (Color[])AudiencePalettes.Skin.Clone();

    /// <summary>The inverse world rotation of each rotation object, in order.</summary>
    public List<Quaternion> billboradRotationInverses = new();

    /// <summary>The colour buffers of the two textures, made on the first render by hand.</summary>
    public RenderBuffer[]? colorBuffer;
    public RenderBuffer depthBuffer;

    /// <summary>Where the frame offsets come from; tests inject their own.</summary>
    [NonSerialized] public Random random = new(SeedSource.Next());

    [NonSerialized] readonly float[] _frameOffsets = new float[FrameOffsetCount];

    protected override void Awake() => Init();
    protected override void OnEnable() => Init();
    protected override void LateUpdate() => RenderUpdate();

    public void Init()
    {
        SetAudienceGroup();
        if (!lODController.IsAlive()) lODController = FindObjectOfType<AudienceLODController>();
        InitAudienceTexture();
        camera = GetComponent<Camera>();
        CacheBillboradRotation();
        SetAudienceClothColor();
    }

    public void SetAudienceGroup()
    {
        billboradTargetObjs = AudienceUtility.FindGameObjectsWithTag(billboradTargetObjsTag);
        BillboradAudienceClips = AudienceUtility.FindGameObjectsWithTag(BillboradAudienceClipsTag);
        nonBillboradAudienceClips = AudienceUtility.FindGameObjectsWithTag(nonBillboradAudienceClipsTag);
        BillboradAudienceClipsRoattion = AudienceUtility.FindGameObjectsWithTag(BillboradAudienceClipsRoattionTag);
        audienceGroup = [.. BillboradAudienceClips, .. nonBillboradAudienceClips];
        BillboradAudienceClipsRender = new MeshRenderer?[BillboradAudienceClips.Length];
        for (int i = 0; i < BillboradAudienceClips.Length; i++) BillboradAudienceClipsRender[i] = BillboradAudienceClips[i].GetComponent<MeshRenderer>();
    }

    /// <summary>Every crowd piece samples the colour texture as "_MainTex" and the normal texture as "_normalTex".</summary>
    public void InitAudienceTexture()
    {
        foreach (SceneObject piece in audienceGroup)
        {
            Material? m = SharedMaterialOf(piece);
            if (m == null) continue;
            m.SetTexture(MainTexId, RenderTextures.Length > 0 ? RenderTextures[0] : null);
            m.SetTexture(NormalTexId, RenderTextures.Length > 1 ? RenderTextures[1] : null);
        }
    }

    public void CacheBillboradRotation()
    {
        billboradRotationInverses.Clear();
        foreach (SceneObject r in BillboradAudienceClipsRoattion) billboradRotationInverses.Add(Quaternion.Inverse(r.transform.rotation));
    }

    public void SetAudienceClothColor()
    {
        if (UsingDefualtColor) SetUpStadiumColor();
        SetShaderColor();
    }

    /// <summary>Writes the built-in cloth palettes into the four cloth arrays.</summary>
    public void SetUpStadiumColor()
    {
        Fill(ClothColors, AudiencePalettes.Cloth);
        Fill(HomeClothColors, AudiencePalettes.HomeCloth);
        Fill(AwayClothColors, AudiencePalettes.AwayCloth);
        Fill(HomeAwayClothColors, AudiencePalettes.HomeAwayCloth);
    }

    // A scene's shorter array takes the entries it has room for.
    static void Fill(Color[] palette, Color[] builtIn) => builtIn.AsSpan(0, Math.Min(builtIn.Length, palette.Length)).CopyTo(palette);

    public void SetShaderColor()
    {
        Shader.SetGlobalColor(MainTeamColorId, MainTeamColor);
        Shader.SetGlobalColor(TunnelLightColorId, TunnelLightColor);
        Shader.SetGlobalColor(MainLightColorId, MainLightColor);
        foreach (SceneObject piece in audienceGroup)
        {
            Material? m = SharedMaterialOf(piece);
            if (m == null) continue;
            m.SetColorArray(ClothColorAryId, ClothColors);
            m.SetColorArray(ClothColorAwayArrId, AwayClothColors);
            m.SetColorArray(ClothColorHomeArrId, HomeClothColors);
            m.SetColorArray(ClothColorHomeAwayArrId, HomeAwayClothColors);
            m.SetColorArray(PantsColorAryId, pantsColors);
            m.SetColorArray(HairColorAryId, hairColors);
            m.SetColorArray(SkinColorAryId, skinors);
        }
    }

    /// <summary>The player's camera: the one cached while it is usable, else the scene's main camera (possibly none).</summary>
    public Camera? MainCamera
    {
        get
        {
            if (_mainCam.IsAlive() && _mainCam!.enabled && _mainCam.sceneObject.activeInHierarchy) return _mainCam;
            _mainCam = Camera.main;
            return _mainCam;
        }
    }

    /// <summary>The per-frame work; runs after every update of the frame.</summary>
    public void RenderUpdate()
    {
        Camera? main = MainCamera;
        SetAudienceClothColor();
        if (main == null) return;
        if (lODController.IsAlive()) lODController!.ExcuteBeforeFrame(main);
        if (UpdateModelRotateAllTime) CacheBillboradRotation();
        Quaternion toCamera = Quaternion.Inverse(main.transform.rotation);
        int n = Math.Min(Math.Min(BillboradAudienceClips.Length, BillboradAudienceClipsRender.Length), Math.Min(billboradTargetObjs.Length, billboradRotationInverses.Count));
        for (int i = 0; i < n; i++)
        {
            MeshRenderer? clip = BillboradAudienceClipsRender[i];
            SceneObject target = billboradTargetObjs[i];
            bool shown = (clip.IsAlive() && clip!.isVisible) || ShowAllModel;
            if (!shown) { target.SetActive(false); continue; }
            UpdateAnimate(target);
            Quaternion q = toCamera;
            if (!UseCameraRotation && clip.IsAlive())
            {
                Vector3 p = GetBoundsVectorsToCamera(clip!, main);
                q *= Quaternion.FromToRotation(p - main.transform.position, main.transform.forward);
            }
            Quaternion r = billboradRotationInverses[i];
            if (target.transform.childCount > 1) target.transform.GetChild(1).rotation = q * r;
            if (target.transform.childCount > 0)
            {
                Material? crowd = target.transform.GetChild(0).GetComponent<MeshRenderer>()?.sharedMaterial;
                crowd?.SetMatrix(RotationId, GetRotationMatrix(q * r));
                crowd?.SetMatrix(NormalRotationId, GetRotationMatrix(r));
            }
        }
        if (!UsingURPMRT) UpdateRenderTexture();
    }

    /// <summary>Shows a hidden target with fresh random frame offsets on every child's crowd material; a shown one keeps its own.</summary>
    public void UpdateAnimate(SceneObject obj)
    {
        if (obj.activeSelf) return;
        obj.SetActive(true);
        for (int k = 0; k < _frameOffsets.Length; k++) _frameOffsets[k] = (float)random.NextDouble();
        Transform t = obj.transform;
        for (int c = 0; c < t.childCount; c++)
            t.GetChild(c).GetComponent<MeshRenderer>()?.sharedMaterial?.SetFloatArray(FrameIndexsId, _frameOffsets);
    }

    /// <summary>The point of the renderer's world bounds nearest to the point 20 units in front of <paramref name="viewCamera"/>.</summary>
    public Vector3 GetBoundsVectorsToCamera(MeshRenderer meshRenderer, Camera viewCamera)
    {
        Transform eye = viewCamera.transform;
        return meshRenderer.bounds.ClosestPoint(eye.position + eye.forward * 20f);
    }

    public Matrix4x4 GetRotationMatrix(Quaternion angle) => Matrix4x4.TRS(Vector3.zero, angle, Vector3.one);

    /// <summary>Renders the capture camera once into both textures, testing the colour texture's depth.</summary>
    public void UpdateRenderTexture()
    {
        RenderTexture? colour = RenderTextures.Length > 0 ? RenderTextures[0] : null, normal = RenderTextures.Length > 1 ? RenderTextures[1] : null;
        if (!camera.IsAlive() || !colour.IsAlive() || !normal.IsAlive()) return;
        colorBuffer ??= new RenderBuffer[2];
        colorBuffer[0] = colour!.colorBuffer;
        colorBuffer[1] = normal!.colorBuffer;
        depthBuffer = colour.depthBuffer;
        camera!.SetTargetBuffers(colorBuffer, depthBuffer);
        camera.Render();
    }

    static Material? SharedMaterialOf(SceneObject piece) => piece.IsAlive() ? piece.GetComponent<MeshRenderer>()?.sharedMaterial : null;
}
