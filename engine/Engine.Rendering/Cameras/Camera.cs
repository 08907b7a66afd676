namespace Engine;

/// <summary>
/// Renders the scene's renderers (those on layers in <see cref="cullingMask"/>) from its transform,
/// into its <see cref="targetTexture"/> or the screen. Enabled cameras render every frame in
/// <see cref="depth"/> order; <see cref="Render"/> renders one by hand. View space looks down +z
/// (the camera's forward). Screen points are pixels from the bottom-left corner; viewport points
/// run 0..1; the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    static readonly List<Camera> Enabled = new();
    readonly List<(CameraEvent evt, CommandBuffer buffer)> _commandBuffers = new();
    Matrix4x4? _customProjection;
    Matrix4x4? _customWorldToCamera;
    float? _customAspect;

    [SerializeField] float _fieldOfView = 60f;
    [SerializeField] float _focalLength = 50f;
    /// <summary>The physical lens's focal length in millimetres; data for code that animates it, the projection uses <see cref="fieldOfView"/>.</summary>
    public float focalLength { get => _focalLength; set => _focalLength = value; }
    [SerializeField] Vector2 _lensShift;
    /// <summary>The lens's offset from the sensor centre, in sensor sizes; data only, like <see cref="focalLength"/>.</summary>
    public Vector2 lensShift { get => _lensShift; set => _lensShift = value; }
    public float fieldOfView { get => _fieldOfView; set => _fieldOfView = value; }
    [SerializeField] float _nearClipPlane = 0.3f;
    public float nearClipPlane { get => _nearClipPlane; set => _nearClipPlane = value; }
    [SerializeField] float _farClipPlane = 1000f;
    /// <summary>The display the camera draws on; this machine has one, index 0.</summary>
    public int targetDisplay { get; set; }
    public float farClipPlane { get => _farClipPlane; set => _farClipPlane = value; }
    [SerializeField] bool _orthographic;
    public bool orthographic { get => _orthographic; set => _orthographic = value; }
    [SerializeField] float _orthographicSize = 5f;
    public float orthographicSize { get => _orthographicSize; set => _orthographicSize = value; }
    [SerializeField] CameraClearFlags _clearFlags = CameraClearFlags.SolidColor;
    public CameraClearFlags clearFlags { get => _clearFlags; set => _clearFlags = value; }
    [SerializeField] Color _backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    public Color backgroundColor { get => _backgroundColor; set => _backgroundColor = value; }
    [SerializeField] int _cullingMask = -1;
    public int cullingMask { get => _cullingMask; set => _cullingMask = value; }
    [SerializeField] float _depth;
    public float depth { get => _depth; set => _depth = value; }
    /// <summary>The shader every frame of this camera draws with, set by <see cref="CameraReplacement.SetReplacementShader"/>.</summary>
    internal Shader? replacementShader;
    internal string replacementTag = "";
    [SerializeField] RenderTexture? _targetTexture;
    /// <summary>The one image the camera draws into (the screen when none); setting it drops any target buffers.</summary>
    public RenderTexture? targetTexture
    {
        get => _targetTexture;
        set { _targetTexture = value; _targetColors = null; _targetDepth = null; }
    }

    [NonSerialized] RenderTexture[]? _targetColors;
    [NonSerialized] RenderTexture? _targetDepth;

    /// <summary>Viewport on the target in normalised coordinates.</summary>
    [SerializeField] Rect _rect = new(0f, 0f, 1f, 1f);
    public Rect rect { get => _rect; set => _rect = value; }

    /// <summary>The camera rendering right now, or none outside camera rendering.</summary>
    public static Camera? current { get; internal set; }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (Camera c in Enabled) if (c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    public static int allCamerasCount => Enabled.Count;
    public static Camera[] allCameras => Enabled.ToArray();

    /// <summary>Enabled cameras, for the pipeline; not a copy.</summary>
    public static IReadOnlyList<Camera> enabledCameras => Enabled;

    public Rect pixelRect
    {
        get
        {
            RenderTexture? target = drawnTexture;
            float w = target != null ? target.width : Screen.width;
            float h = target != null ? target.height : Screen.height;
            return new Rect(rect.x * w, rect.y * h, rect.width * w, rect.height * h);
        }
        set
        {
            RenderTexture? target = drawnTexture;
            float w = target != null ? target.width : Screen.width;
            float h = target != null ? target.height : Screen.height;
            rect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    /// <summary>The image the camera draws into: its target texture, else its first target colour buffer, else none (the screen).</summary>
    internal RenderTexture? drawnTexture => _targetTexture ?? (_targetColors != null ? _targetColors[0] : null);

    /// <summary>The colour images of <see cref="SetTargetBuffers(RenderBuffer[], RenderBuffer)"/>, none without target buffers; not a copy.</summary>
    internal RenderTexture[]? targetColorTextures => _targetTexture == null ? _targetColors : null;
    internal RenderTexture? targetDepthTexture => _targetTexture == null ? _targetDepth : null;

    public void SetTargetBuffers(RenderBuffer colorBuffer, RenderBuffer depthBuffer) => SetTargetBuffers([colorBuffer], depthBuffer);

    /// <summary>
    /// Makes the camera draw into every colour buffer at once (the shader's outputs 0, 1, …) testing the
    /// depth buffer given, instead of its target texture; all must be of one size. Stays until
    /// <see cref="targetTexture"/> is set.
    /// </summary>
    public void SetTargetBuffers(RenderBuffer[] colorBuffers, RenderBuffer depthBuffer)
    {
        ArgumentNullException.ThrowIfNull(colorBuffers);
        if (colorBuffers.Length == 0) throw new ArgumentException("A camera needs at least one colour buffer.", nameof(colorBuffers));
        if (depthBuffer.texture == null || !depthBuffer.isDepth) throw new ArgumentException("The depth buffer is not the depth buffer of a render texture.", nameof(depthBuffer));
        for (int i = 0; i < colorBuffers.Length; i++)
        {
            RenderTexture? t = colorBuffers[i].isDepth ? null : colorBuffers[i].texture;
            if (t == null) throw new ArgumentException($"Colour buffer {i} is not the colour buffer of a render texture.", nameof(colorBuffers));
            if (t.width != depthBuffer.texture.width || t.height != depthBuffer.texture.height)
                throw new ArgumentException("Target buffers must be of one size.", nameof(colorBuffers));
        }
        // Setting the same number of buffers again, as a hand render each frame does, reuses the array.
        RenderTexture[] colours = _targetColors != null && _targetColors.Length == colorBuffers.Length ? _targetColors : new RenderTexture[colorBuffers.Length];
        for (int i = 0; i < colours.Length; i++) colours[i] = colorBuffers[i].texture!;
        _targetTexture = null;
        _targetColors = colours;
        _targetDepth = depthBuffer.texture;
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;

    /// <summary>Width over height of the viewport, unless set.</summary>
    public float aspect
    {
        get
        {
            if (_customAspect is { } a) return a;
            Rect r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }
        set => _customAspect = value;
    }

    public void ResetAspect() => _customAspect = null;

    /// <summary>Computed from the camera's settings until set; a set matrix stays until <see cref="ResetProjectionMatrix"/>.</summary>
    public Matrix4x4 projectionMatrix
    {
        get => _customProjection ?? (orthographic
            ? Matrix4x4.Ortho(-orthographicSize * aspect, orthographicSize * aspect, -orthographicSize, orthographicSize, nearClipPlane, farClipPlane)
            : Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane));
        set => _customProjection = value;
    }

    public void ResetProjectionMatrix() => _customProjection = null;

    /// <summary>The inverse of the camera's transform (without scale) until set.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get => _customWorldToCamera ?? Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one).inverse;
        set => _customWorldToCamera = value;
    }

    public void ResetWorldToCameraMatrix() => _customWorldToCamera = null;

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 view = worldToCameraMatrix.MultiplyPoint3x4(position);
        Vector4 clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);
        float w = clip.w != 0f ? clip.w : 1f;
        return new Vector3(clip.x / w * 0.5f + 0.5f, clip.y / w * 0.5f + 0.5f, view.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at the viewport position whose z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        Unproject(position.x, position.y, out Vector3 near, out Vector3 far);
        Matrix4x4 view = worldToCameraMatrix;
        float zNear = view.MultiplyPoint3x4(near).z, zFar = view.MultiplyPoint3x4(far).z;
        float t = zFar != zNear ? (position.z - zNear) / (zFar - zNear) : 0f;
        return near + (far - near) * t;
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect r = pixelRect;
        return new Vector3(r.width != 0f ? (position.x - r.x) / r.width : 0f, r.height != 0f ? (position.y - r.y) / r.height : 0f, position.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        Rect r = pixelRect;
        return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
    }

    /// <summary>A ray from the near plane through the viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        Unproject(position.x, position.y, out Vector3 near, out Vector3 far);
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>Renders this camera now, whether enabled or not (its post-render handlers included).</summary>
    public void Render() => RenderPipeline.RenderCamera(this);

    public void AddCommandBuffer(CameraEvent evt, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        _commandBuffers.Add((evt, buffer));
    }

    public void RemoveCommandBuffer(CameraEvent evt, CommandBuffer buffer) => _commandBuffers.Remove((evt, buffer));
    public void RemoveCommandBuffers(CameraEvent evt) => _commandBuffers.RemoveAll(e => e.evt == evt);
    public void RemoveAllCommandBuffers() => _commandBuffers.Clear();
    public int commandBufferCount => _commandBuffers.Count;

    /// <summary>Which extra images of its scene the camera makes before drawing it (none by default).</summary>
    public DepthTextureMode depthTextureMode { get; set; }

    internal bool HasCommandBuffers(CameraEvent evt)
    {
        for (int i = 0; i < _commandBuffers.Count; i++) if (_commandBuffers[i].evt == evt) return true;
        return false;
    }

    public CommandBuffer[] GetCommandBuffers(CameraEvent evt)
    {
        var result = new List<CommandBuffer>();
        foreach (var (e, b) in _commandBuffers) if (e == evt) result.Add(b);
        return result.ToArray();
    }

    internal void ExecuteCommandBuffers(CameraEvent evt, IRenderBackend backend)
    {
        for (int i = 0; i < _commandBuffers.Count; i++)
            if (_commandBuffers[i].evt == evt) _commandBuffers[i].buffer.Execute(backend, this);
    }

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    internal static void ResetState()
    {
        Enabled.Clear();
        current = null;
    }

    void Unproject(float vx, float vy, out Vector3 near, out Vector3 far)
    {
        Matrix4x4 inverse = (projectionMatrix * worldToCameraMatrix).inverse;
        float nx = vx * 2f - 1f, ny = vy * 2f - 1f;
        near = inverse.MultiplyPoint(new Vector3(nx, ny, -1f));
        far = inverse.MultiplyPoint(new Vector3(nx, ny, 1f));
    }
}
