using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>
/// Gives each crowd target room in the crowd textures by how large one person of its billboard clip is
/// on the player's screen: widths are clamped, sorted largest first and packed row by row into a layout
/// of 100 × 100 cells (x and y from −50 to 50) that the capture camera shows. A layout point (x, y) is
/// the target's local position (x / 5, y / 5, 0) and the texture point (x / 100 + 0.5, y / 100 + 0.5).
/// Each clip's material learns its region as "_audienceUV": person width, left u, person height, bottom v.
/// Runs only when <see cref="AudienceCamController"/> calls <see cref="ExcuteBeforeFrame"/>.
/// </summary>
public sealed class AudienceLODController : Behaviour
{
    public const float HalfLayout = 50f;
    static readonly int AudienceUvId = Shader.PropertyToID("_audienceUV");
    static readonly Comparison<Vector2> WidestFirst = static (a, b) => b.x.CompareTo(a.x);

    public string BillboradAudienceClipsTag = "";
    public string billboradTargetObjsTag = "";

    /// <summary>The player's camera of the current frame.</summary>
    public Camera? camera;
    public Material?[] SampleTaxMat = [];
    public MeshRenderer?[] TransformedAudience = [];
    public Transform[] AudienceImposter = [];
    public int TransformedAudienceLength;

    /// <summary>World width and height of one crowd person.</summary>
    public Vector2 audienceImposterSize = new(1.2f, 2.4f);

    /// <summary>2 × tan(half the vertical field of view): the visible height per unit of distance.</summary>
    public float frustumAspect;
    public float ScaleAudiencePixelSize = 1.5f;

    /// <summary>Per clip: the clamped on-screen width of one person in x and the clip's index in y; reused every frame.</summary>
    public List<Vector2> audiecneSize = new();

    /// <summary>Pixel size of one person in the texture at scale 1; only x is read.</summary>
    public Vector2 singleAudiencePixel = new(61.44f, 102.4f);
    public float singleHight = 10f;
    public float singleWidth = 5f;

    /// <summary>The region of the band below the layout, from u 0 to 0.0625 and v 0 to 0.1.</summary>
    public static readonly Vector4 DefaultRegion = new(0.0625f, 0f, 0.1f, 0f);

    /// <summary>The region given to entries that no longer fit under the top of the layout.</summary>
    public Vector4 DefualtUV = DefaultRegion;
    public Vector2 DefualtXYCoord = new(-50f, -40f);

    /// <summary>Persons one target shows side by side.</summary>
    public int AudienceGroupCount = 5;
    public float MaxAudienceScreenSize = 51.2f;
    public float MinAudienceScreenSize = 12.8f;

    protected override void OnEnable() => Init();
    protected override void Start() => Init();

    /// <summary>Finds the billboard clips and the targets, each sorted by name, and the clips' shared materials.</summary>
    public void Init()
    {
        SceneObject[] clips = AudienceUtility.FindGameObjectsWithTag(BillboradAudienceClipsTag);
        TransformedAudience = new MeshRenderer?[clips.Length];
        SampleTaxMat = new Material?[clips.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            TransformedAudience[i] = clips[i].GetComponent<MeshRenderer>();
            SampleTaxMat[i] = TransformedAudience[i]?.sharedMaterial;
        }
        TransformedAudienceLength = clips.Length;
        SceneObject[] targets = AudienceUtility.FindGameObjectsWithTag(billboradTargetObjsTag);
        AudienceImposter = new Transform[targets.Length];
        for (int i = 0; i < targets.Length; i++) AudienceImposter[i] = targets[i].transform;
    }

    /// <summary>Sizes, places and assigns regions for this frame, seen from <paramref name="main"/>.</summary>
    public void ExcuteBeforeFrame(Camera main)
    {
        camera = main;
        frustumAspect = 2f * MathF.Tan(main.fieldOfView * 0.5f * 0.017453292f);
        calculateAudienceTransformLODLevel();
        MapAudienceImposterPostion();
    }

    /// <summary>Rebuilds <see cref="audiecneSize"/>: each visible clip's clamped person width (hidden ones 0), widest first.</summary>
    public void calculateAudienceTransformLODLevel()
    {
        audiecneSize.Clear();
        if (camera == null) return;
        Vector3 eye = camera.transform.position;
        int n = Math.Min(TransformedAudienceLength, TransformedAudience.Length);
        for (int i = 0; i < n; i++)
        {
            MeshRenderer? clip = TransformedAudience[i];
            if (!clip.IsAlive() || !clip!.isVisible) { audiecneSize.Add(new Vector2(0f, i)); continue; }
            float w = GetAudienceSizeOnScreen(DistanceForTransformBoundsToPoint(clip, eye)).x;
            if (w > MaxAudienceScreenSize) w = MaxAudienceScreenSize;
            else if (w < MinAudienceScreenSize) w = MinAudienceScreenSize;
            audiecneSize.Add(new Vector2(w, i));
        }
        audiecneSize.Sort(WidestFirst);
    }

    /// <summary>Packs the sorted entries row by row from the bottom of the layout, scaling and placing each target.</summary>
    public void MapAudienceImposterPostion()
    {
        float cx = DefualtXYCoord.x, cy = DefualtXYCoord.y;
        int g = AudienceGroupCount;
        int n = Math.Min(AudienceImposter.Length, audiecneSize.Count);
        for (int k = 0; k < n; k++)
        {
            Vector2 entry = audiecneSize[k];
            int i = (int)entry.y;
            if ((uint)i >= (uint)AudienceImposter.Length) continue;
            Transform target = AudienceImposter[i];
            Material? material = i < SampleTaxMat.Length ? SampleTaxMat[i] : null;
            if (entry.x == 0f)
            {
                target.localScale = Vector3.zero;
                material?.SetVector(AudienceUvId, Vector4.zero);
                continue;
            }
            float s = entry.x / singleAudiencePixel.x;
            target.localScale = new Vector3(s, s, s);
            float w = singleWidth * s, h = singleHight * s;
            Vector4 region;
            if (cx > -HalfLayout && cx + w * g <= HalfLayout)
            {
                target.localPosition = new Vector3(cx / 5f, cy / 5f, 0f);
                region = new Vector4(w / 100f, cx / 100f + 0.5f, h / 100f, (cy - h) / 100f + 0.5f);
                cx += w * g;
            }
            else
            {
                cy += h;
                target.localPosition = new Vector3(-10f, cy / 5f, 0f);
                region = new Vector4(w / 100f, 0f, h / 100f, (cy - h) / 100f + 0.5f);
                cx = -HalfLayout + w * g;
            }
            material?.SetVector(AudienceUvId, cy >= HalfLayout ? DefualtUV : region);
        }
    }

    /// <summary>The distance from <paramref name="pos"/> to the nearest point of the clip's world bounds, 0 inside.</summary>
    public float DistanceForTransformBoundsToPoint(MeshRenderer audience, Vector3 pos) =>
        Vector3.Distance(audience.bounds.ClosestPoint(pos), pos);

    /// <summary>Width and height in pixels of one person at distance <paramref name="dis"/> from the current camera.</summary>
    public Vector2 GetAudienceSizeOnScreen(float dis)
    {
        float aspect = camera != null ? camera.aspect : 1f;
        float width = audienceImposterSize.x / (frustumAspect * dis * aspect) * Screen.width * ScaleAudiencePixelSize;
        float height = ScaleAudiencePixelSize * (audienceImposterSize.y / (frustumAspect * dis) * Screen.height);
        return new Vector2(width, height);
    }

    /// <summary>Whether the renderer's world bounds meet the camera's view (six planes).</summary>
    public bool IsVisible(Renderer renderer, Camera viewCamera)
    {
        Bounds b = renderer.bounds;
        Matrix4x4 m = viewCamera.projectionMatrix * viewCamera.worldToCameraMatrix;
        Vector4 r0 = m.GetRow(0), r1 = m.GetRow(1), r2 = m.GetRow(2), r3 = m.GetRow(3);
        return Inside(r3 + r0, b) && Inside(r3 - r0, b) && Inside(r3 + r1, b) && Inside(r3 - r1, b) && Inside(r3 + r2, b) && Inside(r3 - r2, b);
    }

    static bool Inside(Vector4 plane, Bounds b)
    {
        Vector3 c = b.center, e = b.extents;
        float radius = e.x * MathF.Abs(plane.x) + e.y * MathF.Abs(plane.y) + e.z * MathF.Abs(plane.z);
        return plane.x * c.x + plane.y * c.y + plane.z * c.z + plane.w >= -radius;
    }
}
