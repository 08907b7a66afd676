namespace Engine;

public static partial class RenderPipeline
{
    /// <summary>The global texture holding the rendering camera's scene depth, for cameras that ask for it.</summary>
    public const string CameraDepthTextureName = "_CameraDepthTexture";

    static readonly int CameraDepthTextureId = Shader.PropertyToID(CameraDepthTextureName);
    static readonly int DepthRangeId = Shader.PropertyToID("_DepthRange");
    static Material? _depthMaterial;

    // The opaque renderers once more, each pixel holding its linear depth (0 at the near plane, 1 at the
    // far one and where nothing is) packed into the four 8-bit channels; published while the camera renders.
    static RenderTexture? RenderDepthTexture(Camera camera)
    {
        if ((camera.depthTextureMode & DepthTextureMode.Depth) == 0 || _replacementShader != null) return null;
        Rect pixels = camera.pixelRect;
        RenderTexture depth = RenderTexture.GetTemporary(Math.Max(1, (int)pixels.width), Math.Max(1, (int)pixels.height), 24);
        // Packed depths must not be blended between neighbours.
        depth.filterMode = FilterMode.Point;
        if (!_depthMaterial.IsAlive()) _depthMaterial = new Material(Shader.Find(Shader.LinearDepthName)) { name = Shader.LinearDepthName };
        _depthMaterial!.SetVector(DepthRangeId, new Vector4(camera.nearClipPlane, camera.farClipPlane, 0f, 0f));
        Matrix4x4 view = camera.worldToCameraMatrix;
        Matrix4x4 projection = camera.projectionMatrix;
        backend.BeginPass(new CameraPass
        {
            target = depth,
            viewport = new Rect(0f, 0f, depth.width, depth.height),
            clearFlags = CameraClearFlags.SolidColor,
            clearColor = new Color(1f, 1f, 1f, 1f),
            worldToCamera = view,
            projection = projection,
            cameraPosition = camera.transform.position,
            camera = camera,
        });
        CollectVisible(camera, projection * view);
        for (int i = 0; i < Items.Count && Items[i].queue < TransparentQueue; i++) Items[i].renderer.DrawWith(backend, camera, _depthMaterial);
        backend.EndPass();
        Shader.SetGlobalTexture(CameraDepthTextureId, depth);
        return depth;
    }

    static void ReleaseDepthTexture(RenderTexture? depth)
    {
        if (depth == null) return;
        if (Shader.GetGlobalTexture(CameraDepthTextureId) == depth) Shader.SetGlobalTexture(CameraDepthTextureId, null);
        RenderTexture.ReleaseTemporary(depth);
    }

    // Command buffers after the image effects draw over the finished image; with depthFrom the target
    // first takes the scene's depth, so what they draw hides behind the scene as it would in it.
    static void DrawAfterImageEffects(Camera camera, RenderTexture? target, RenderTexture? depthFrom)
    {
        if (!camera.HasCommandBuffers(CameraEvent.AfterImageEffects)) return;
        Rect viewport = target != null && target != camera.targetTexture ? new Rect(0f, 0f, target.width, target.height) : camera.pixelRect;
        backend.BeginPass(new CameraPass
        {
            target = target,
            viewport = viewport,
            clearFlags = CameraClearFlags.Nothing,
            worldToCamera = camera.worldToCameraMatrix,
            projection = camera.projectionMatrix,
            cameraPosition = camera.transform.position,
            camera = camera,
            depthFrom = depthFrom,
        });
        camera.ExecuteCommandBuffers(CameraEvent.AfterImageEffects, backend);
        backend.EndPass();
    }
}
