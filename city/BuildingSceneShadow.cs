/*
 * Draws a depth map from the light's point of view and hands it to materials through global shader
 * values. Setting ShadowRefreshType picks when this happens: at once, on each Update, at an
 * interval, or not at all. Rendering goes through UpdateShadow, which makes the camera and the map
 * if they are missing, fits the camera to the target box, renders, and then publishes the results.
 * OnDisable gives up both camera and map, and a later UpdateShadow builds them again.
 */
using Engine;

namespace Client.City;

/// <summary>
/// Renders the city's depth as seen from its directional light into a square map with an
/// orthographic camera of its own and a replacement shader, and publishes the map, the light's
/// matrices and the cloud-shadow settings as global shader values for the city's materials.
/// </summary>
public sealed class BuildingSceneShadow : Behaviour
{
    public enum Shadows
    {
        NONE = 0,
        HARD = 1,
    }

    public const string DepthShaderName = "VornShadows/Depth";
    public const string HardShadowsKeyword = "HARD_SHADOWS";
    /// <summary>
    /// A fraction of the fitted box's depth, not a distance: FitCamera multiplies it by the depth.
    /// </summary>
    const float ForwardShift = 0.13f;

    static readonly int ShadowTexId = Shader.PropertyToID("_ShadowTex");
    static readonly int LightMatrixId = Shader.PropertyToID("_LightMatrix");
    static readonly int LightToWorldId = Shader.PropertyToID("_lightToWorldMatrix");
    static readonly int MaxShadowIntensityId = Shader.PropertyToID("_MaxShadowIntensity");
    static readonly int IsPerspectiveId = Shader.PropertyToID("_isPerspective");
    static readonly int ShadowTexScaleId = Shader.PropertyToID("_ShadowTexScale");
    static readonly int CloudShadowTexId = Shader.PropertyToID("_CloudShadowTex");
    static readonly int CloudShadowIntensityId = Shader.PropertyToID("_CloudShadowIntensity");
    static readonly int CloudShadowVectorId = Shader.PropertyToID("_CloudShadowVector");

    public Shader? _depthShader;
    public Texture? CloudShadow;
    public int _resolution = 1024;
    public float maxShadowIntensity = 1f;
    public float maxCloudShadowIntensity = 0.5f;
    public Vector4 CloudMapUV;
    public Shadows _shadowType = Shadows.HARD;
    public FilterMode _filterMode = FilterMode.Bilinear;
    public SceneObject? Bounds;
    /// <summary>
    /// FitCamera overwrites this when Bounds has a box collider or a renderer; otherwise the value
    /// set here is the box that gets fitted.
    /// </summary>
    public Bounds TargetBounds;
    public RefreshType _shadowRefreshType = RefreshType.Once;
    /// <summary>
    /// Gates Update only. ChangeShadowStatus clears it for None and Once and sets it for Always and
    /// Repeat; a direct UpdateShadow call ignores it.
    /// </summary>
    public bool IsUpdateShadow;
    public string ReplacementTag = "";
    public List<SceneObject?> NotIncludesShadowObj = new();
    public Light? Light;
    public Camera? _shadowCam;
    public RenderTexture? _target;
    public int _refreshInterval = 2;
    public int _refreshIndex = 1;

    /// <summary>
    /// Reused by each fit, so that refreshing every frame allocates no new array.
    /// </summary>
    readonly Vector3[] _corners = new Vector3[8];

    public BuildingSceneShadow()
    {
        IsUpdateShadow = true;
    }

    public RefreshType ShadowRefreshType
    {
        get => _shadowRefreshType;
        // Assigning is an action, not just a store: setting Once again renders a fresh map
        // immediately.
        set => ChangeShadowStatus(value);
    }

    public int RefreshInterval
    {
        get => _refreshInterval;
        set => _refreshInterval = value;
    }

    protected override void Update()
    {
        if (!IsUpdateShadow) return;
        if (_shadowRefreshType == RefreshType.Always)
        {
            PublishCloud();
            UpdateShadow();
        }
        else if (_shadowRefreshType == RefreshType.Repeat)
        {
            // An interval n refreshes every n − 1 frames; 0 never does.
            _refreshIndex++;
            // The zero test comes first because a remainder by zero would throw. With interval 3
            // the index runs 2, 3, refreshes and returns to 1, so every second frame renders.
            if (_refreshInterval != 0 && _refreshIndex % _refreshInterval == 0)
            {
                _refreshIndex = 1;
                PublishCloud();
                UpdateShadow();
            }
        }
    }

    protected override void OnDisable()
    {
        // The camera sits on an object of its own, which would outlive this component if it were
        // not destroyed here.
        if (_shadowCam != null) DestroyImmediate(_shadowCam.sceneObject);
        _shadowCam = null;
        if (_target != null) RenderTexture.ReleaseTemporary(_target);
        // Clearing the field keeps OnDestroy from releasing the same temporary texture a second
        // time.
        _target = null;
        Shader.DisableKeyword(HardShadowsKeyword);
    }

    protected override void OnDestroy()
    {
        Light = null;
        _shadowCam = null;
        if (_target != null) RenderTexture.ReleaseTemporary(_target);
        _target = null;
        _depthShader = null;
        CloudShadow = null;
    }

    /// <summary>Renders the shadow map now and publishes it with the light's matrices.</summary>
    public void UpdateShadow()
    {
        _depthShader ??= Shader.Find(DepthShaderName);
        Camera cam = EnsureCamera();
        // Size and filter are fixed when the map is made, so a change to either setting takes
        // effect here by giving the old map back and taking a new one.
        if (_target != null && (_target.width != _resolution || _target.filterMode != _filterMode))
        {
            RenderTexture.ReleaseTemporary(_target);
            _target = null;
        }
        if (_target == null)
        {
            _target = RenderTexture.GetTemporary(_resolution, _resolution, 16, RenderTextureFormat.ARGB32);
            _target.filterMode = _filterMode;
            _target.wrapMode = TextureWrapMode.Clamp;
            _target.Create();
        }
        // Must come before the render and the publishing below, since both use the pose and the
        // clip planes set here.
        FitCamera(cam);
        cam.targetTexture = _target;

        // Listed objects are switched off just for the render, which keeps them out of the map
        // whatever their layer. Entries that are not alive are passed over.
        for (int k = 0; k < NotIncludesShadowObj.Count; k++) if (NotIncludesShadowObj[k].IsAlive()) NotIncludesShadowObj[k]!.SetActive(false);
        cam.RenderWithShader(_depthShader, ReplacementTag);
        for (int k = 0; k < NotIncludesShadowObj.Count; k++) if (NotIncludesShadowObj[k].IsAlive()) NotIncludesShadowObj[k]!.SetActive(true);

        // The keyword is cleared first so that a switch to NONE also takes effect on the next
        // render.
        Shader.DisableKeyword(HardShadowsKeyword);
        if (_shadowType == Shadows.HARD) Shader.EnableKeyword(HardShadowsKeyword);
        Shader.SetGlobalTexture(ShadowTexId, _target);
        // This matrix carries the camera's pose without its projection, so the box's size is
        // published separately in the scale vector below.
        Shader.SetGlobalMatrix(LightMatrixId, cam.transform.worldToLocalMatrix);
        Shader.SetGlobalFloat(MaxShadowIntensityId, maxShadowIntensity);
        Shader.SetGlobalMatrix(LightToWorldId, cam.transform.localToWorldMatrix);
        // 1 for the orthographic camera, as the city's shaders expect.
        Shader.SetGlobalFloat(IsPerspectiveId, cam.orthographic ? 1f : 0f);
        float size = cam.orthographicSize;
        // Holds the width, height and depth of the viewed box, then the size of one texel. With
        // size 10 and aspect 2 the box is 40 wide and 20 high.
        Shader.SetGlobalVector(ShadowTexScaleId, new Vector4(2f * size * cam.aspect, 2f * size, cam.farClipPlane, 1f / _resolution));
    }

    public void ShowInCam(string layer)
    {
        // Creates the camera if needed, so layers can be chosen before the first render. The mask
        // lives on the camera and is lost when OnDisable destroys it.
        Camera cam = EnsureCamera();
        cam.cullingMask |= 1 << LayerMask.NameToLayer(layer);
    }

    public void HideInCam(string layer)
    {
        Camera cam = EnsureCamera();
        cam.cullingMask &= ~(1 << LayerMask.NameToLayer(layer));
    }

    void ChangeShadowStatus(RefreshType type)
    {
        switch (type)
        {
            case RefreshType.None:
                _shadowRefreshType = type;
                // Sets both intensities to zero instead of removing the map, so materials keep
                // valid inputs while the shadows vanish.
                PublishDisabled();
                IsUpdateShadow = false;
                break;
            case RefreshType.Once:
                _shadowRefreshType = type;
                PublishCloud();
                UpdateShadow();
                IsUpdateShadow = false;
                break;
            case RefreshType.Always:
                _shadowRefreshType = type;
                // Nothing is rendered here; the next Update does it.
                IsUpdateShadow = true;
                break;
            case RefreshType.Repeat:
                _shadowRefreshType = type;
                IsUpdateShadow = true;
                _refreshIndex = 1;
                break;
            default:
                // Thrown before any field is written, so the former mode stays in force.
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    Camera EnsureCamera()
    {
        if (_shadowCam.IsAlive()) return _shadowCam!;
        var obj = new SceneObject("shadow cam") { hideFlags = HideFlags.DontSave };
        Camera cam = obj.AddComponent<Camera>();
        cam.orthographic = true;
        cam.nearClipPlane = 0f;
        // A disabled camera takes no part in normal drawing and renders only when UpdateShadow
        // asks it to.
        cam.enabled = false;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
        _shadowCam = cam;
        return cam;
    }

    /// <summary>Fits the camera to the target box as the light sees it: its near face on the box's face toward the light.</summary>
    void FitCamera(Camera cam)
    {
        // The camera takes the light's pose first, because the placement below converts
        // light-space points to world space through the camera's own transform.
        if (Light != null) cam.transform.SetPositionAndRotation(Light.transform.position, Light.transform.rotation);
        if (Bounds != null)
        {
            // The collider wins over the renderer when both exist.
            if (Bounds.GetComponent<BoxCollider>() is { } box) TargetBounds = box.bounds;
            else if (Bounds.GetComponent<Renderer>() is { } renderer) TargetBounds = renderer.bounds;
        }
        Matrix4x4 toLight = Light != null ? Light.transform.worldToLocalMatrix : Matrix4x4.identity;
        Vector3 c = TargetBounds.center, e = TargetBounds.extents;
        int n = 0;
        // Takes all eight corners, since under a turned light any of them may be the outermost
        // one.
        for (int x = -1; x <= 1; x += 2)
            for (int y = -1; y <= 1; y += 2)
                for (int z = -1; z <= 1; z += 2)
                    _corners[n++] = toLight.MultiplyPoint3x4(new Vector3(c.x + x * e.x, c.y + y * e.y, c.z + z * e.z));
        Vector3 min = _corners[0], max = _corners[0];
        for (int k = 1; k < 8; k++)
        {
            min = Vector3.Min(min, _corners[k]);
            max = Vector3.Max(max, _corners[k]);
        }
        Vector3 centre = (min + max) * 0.5f, s = max - min;
        Transform t = cam.transform;
        // Steps back from the centre by half the depth. If the corners span 10 to 30 along the
        // light's axis, the centre is 20 and the camera lands at 10.
        t.position = t.TransformPoint(new Vector3(centre.x, centre.y, centre.z - s.z / 2f));
        // In the same example the depth is 20, so the camera moves on by 2.6 to 12.6, and with a
        // far plane of 20 it sees as far as 32.6.
        t.position += t.forward * (ForwardShift * s.z);
        cam.nearClipPlane = 0f;
        cam.farClipPlane = s.z;
        // A box with no height would divide by zero, so it gets aspect 1. Otherwise the box is
        // stretched over the square map.
        cam.aspect = s.y != 0f ? s.x / s.y : 1f;
        // The orthographic size is half the view's height, hence the division.
        cam.orthographicSize = s.y / 2f;
    }

    void PublishCloud()
    {
        Shader.SetGlobalTexture(CloudShadowTexId, CloudShadow);
        Shader.SetGlobalFloat(CloudShadowIntensityId, maxCloudShadowIntensity);
        Shader.SetGlobalVector(CloudShadowVectorId, CloudMapUV);
    }

    void PublishDisabled()
    {
        Shader.SetGlobalTexture(CloudShadowTexId, CloudShadow);
        Shader.SetGlobalFloat(CloudShadowIntensityId, 0f);
        Shader.SetGlobalVector(CloudShadowVectorId, CloudMapUV);
        // The map and matrix are sent again only if they exist; None may be set before anything
        // was rendered.
        if (_target != null) Shader.SetGlobalTexture(ShadowTexId, _target);
        if (_shadowCam.IsAlive()) Shader.SetGlobalMatrix(LightMatrixId, _shadowCam!.transform.worldToLocalMatrix);
        Shader.SetGlobalFloat(MaxShadowIntensityId, 0f);
    }
}
