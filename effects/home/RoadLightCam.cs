using Engine;

namespace Client.Effects;

/// <summary>
/// A camera that draws the home city's road lights into a texture and publishes the texture, its
/// world-to-local matrix and its view size as shader globals for the ground. Main thread only.
/// </summary>
public sealed class RoadLightCam : Behaviour
{
    public const string MatrixName = "_RoadLightMatrix";
    public const string TexScaleName = "_RoadLightTexScale";
    public const string TextureName = "_RoadLightTex";

    static readonly int RoadLightTexId = Shader.PropertyToID(TextureName);

    public Camera? cam;
    public Matrix4x4 _roadLightMatrix;
    public Vector4 size;
    public int _resolution = 512;
    RenderTexture? _target;

    /// <summary>The texture the camera draws into while the component is enabled.</summary>
    public RenderTexture? target => _target;

    protected override void OnEnable()
    {
        if (_target == null)
        {
            RenderTextureFormat format = SystemInfo.SupportsRenderTextureFormat(RenderTextureFormat.RHalf) ? RenderTextureFormat.RHalf : RenderTextureFormat.ARGB32;
            _target = RenderTexture.GetTemporary(_resolution, _resolution, 0, format);
            _target.filterMode = FilterMode.Bilinear;
            _target.wrapMode = TextureWrapMode.Clamp;
            _target.useMipMap = false;
            _target.Create();
        }
        // A new enabling brings a new texture, which the camera must draw into from now on.
        if (cam.IsAlive()) cam!.targetTexture = _target;
    }

    protected override void OnDisable()
    {
        // The camera must not go on drawing into a texture that was given back.
        if (cam.IsAlive() && cam!.targetTexture == _target) cam.targetTexture = null;
        RenderTexture.ReleaseTemporary(_target);
        _target = null;
    }

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        if (!cam.IsAlive()) return;
        cam!.targetTexture = _target;
        _roadLightMatrix = cam.transform.worldToLocalMatrix;
        size = new Vector4(cam.aspect * 2f * cam.orthographicSize, 2f * cam.orthographicSize, cam.farClipPlane, 1f / _resolution);
        Shader.SetGlobalMatrix(MatrixName, _roadLightMatrix);
        Shader.SetGlobalVector(TexScaleName, size);
    }

    protected override void Update() => Shader.SetGlobalTexture(RoadLightTexId, _target);
}
