namespace Engine;

/// <summary>What a backend needs to start drawing one camera (or the screen overlay) into a target.</summary>
public struct CameraPass
{
    /// <summary>None draws to the screen.</summary>
    public RenderTexture? target;

    /// <summary>
    /// The colour images drawn at once (fragment outputs 0, 1, …) when the camera has target buffers; the
    /// first is <see cref="target"/>. None for a pass into one target.
    /// </summary>
    public RenderTexture[]? colorTargets;

    /// <summary>Whose depth buffer the pass tests and writes when the camera has target buffers; none otherwise.</summary>
    public RenderTexture? depthTarget;

    /// <summary>Viewport in the target's pixels, origin bottom-left.</summary>
    public Rect viewport;
    public CameraClearFlags clearFlags;
    public Color clearColor;
    public Matrix4x4 worldToCamera;
    public Matrix4x4 projection;
    public Vector3 cameraPosition;

    /// <summary>The camera, or none for the screen-overlay pass.</summary>
    public Camera? camera;

    /// <summary>The shader every renderer of the pass is drawn with, or none for their own materials.</summary>
    public Shader? replacementShader;

    /// <summary>When set, the target's depth starts as a copy of this texture's (same size) instead of being cleared or kept.</summary>
    public RenderTexture? depthFrom;
}
