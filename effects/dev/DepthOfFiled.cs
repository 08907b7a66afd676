/*
 * Each rendered frame passes through OnRenderImage, which re-records the sharp draws, makes a
 * small blurred copy of the image and lets _RenderMat combine the two by depth. The sharp draws
 * are only recorded there; the camera runs them later, from the command buffer attached to it.
 * That buffer is created on the first frame that has both materials, lives across frames, and is
 * detached and released by CleanBuffer on disable or destroy. Without both materials the image
 * passes through unblurred.
 */
using Engine;

namespace Client.Effects;

/// <summary>
/// Blurs its camera's image by depth around a focal distance, then draws the player's body and head and
/// the ball again, sharp, over the result (a command buffer after the image effects, with the scene's
/// depth). Runs after its camera rendered, on the main thread.
/// </summary>
public sealed class DepthOfFiled : PostEffectBase, IRenderImageHandler
{
    public const string BufferName = "DOF CMD BUFFER";

    static readonly int OffsetsId = Shader.PropertyToID("_offsets");
    static readonly int GrabMainTexId = Shader.PropertyToID("_GrabMainTex");
    static readonly int GrabBlurTexId = Shader.PropertyToID("_GrabBlurTex");
    static readonly int FocalDistanceId = Shader.PropertyToID("_focalDistance");
    static readonly int NearBlurScaleId = Shader.PropertyToID("_nearBlurScale");
    static readonly int FarBlurScaleId = Shader.PropertyToID("_farBlurScale");
    static readonly int BlurRangeId = Shader.PropertyToID("_BlurRange");
    static readonly int BlurStartDistId = Shader.PropertyToID("_BlurStartDist");
    static readonly int BlurIntensityId = Shader.PropertyToID("_BulurIntensity");
    static readonly int IsBlurMaskId = Shader.PropertyToID("_IsBlurMask");

    public Material? _RenderMat;
    public Material? _BlurMat;
    public SkinnedMeshRenderer? _Render;
    public SkinnedMeshRenderer? HeadRender;
    public MeshRenderer? _FootballRender;
    public float focalDistance = 10f;
    public float nearBlurScale;
    public float farBlurScale = 10f;
    public float blurRange = 2f;
    public float blurStartDist = 2f;
    public float blurIntensity = 1f;
    /// <summary>
    /// A right shift of the screen size, not a divisor: 0 keeps 1920x1080, 1 gives 960x540, 2 gives
    /// 480x270.
    /// </summary>
    public int downSample = 1;
    public int samplerScale = 1;
    public CommandBuffer? buf;
    public Camera? _focusCam;
    Camera? _mainCam;
    bool _isChange = true;

    public Camera MainCam => _mainCam ??= GetComponent<Camera>()!;

    public bool IsChange { get => _isChange; set => _isChange = value; }

    /// <summary>
    /// Sets the shader keyword and the float together so that both agree. The state lives in the
    /// material, so a call made before _RenderMat is assigned has no effect and is not remembered.
    /// </summary>
    public void SetBlurMaskToggle(bool on)
    {
        if (!_RenderMat.IsAlive()) return;
        if (on) _RenderMat!.EnableKeyword("_BLURMASK_ON");
        else _RenderMat!.DisableKeyword("_BLURMASK_ON");
        _RenderMat.SetFloat(IsBlurMaskId, on ? 1f : 0f);
    }

    /// <summary>
    /// Runs on both disable and destroy; the null left in buf makes the second call harmless and
    /// lets OnRenderImage build a new buffer after re-enabling. The buffer leaves the camera before
    /// its release, so the camera never holds a released one.
    /// </summary>
    public void CleanBuffer()
    {
        if (buf == null) return;
        if (MainCam.IsAlive()) MainCam.RemoveCommandBuffer(CameraEvent.AfterImageEffects, buf);
        buf.Clear();
        buf.Release();
        buf = null;
    }

    /// <summary>The depth, from the near plane (0) to the far one (1), of the point <paramref name="distance"/> ahead of the camera.</summary>
    public float FocalDistance01(float distance)
    {
        Camera cam = MainCam;
        float n = cam.nearClipPlane, f = cam.farClipPlane;
        Transform t = cam.transform;
        // Viewport z is the distance ahead of the camera in world units, so stepping back by the
        // near distance makes the near plane 0. With near 1, far 101 and distance 11, the point
        // lies 10 ahead and the result is 10 / 100 = 0.1. Distances outside the two planes are not
        // clamped.
        Vector3 p = t.position + t.forward * (distance - n);
        return cam.WorldToViewportPoint(p).z / (f - n);
    }

    protected override void OnDisable() => CleanBuffer();

    protected override void OnDestroy() => CleanBuffer();

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        Camera cam = MainCam;
        // The focus camera copies only the lens values, and does so even on frames where the blur
        // is skipped.
        if (_focusCam.IsAlive())
        {
            _focusCam!.fieldOfView = cam.fieldOfView;
            _focusCam.nearClipPlane = cam.nearClipPlane;
            _focusCam.farClipPlane = cam.farClipPlane;
        }
        if (!_BlurMat.IsAlive() || !_RenderMat.IsAlive())
        {
            Graphics.Blit(source, destination);
            return;
        }
        if (buf == null)
        {
            buf = new CommandBuffer { name = BufferName };
            cam.AddCommandBuffer(CameraEvent.AfterImageEffects, buf);
        }
        // The buffer stays attached between frames, so without clearing, each frame's draws would
        // pile up on the last. Refilling also picks up renderers or materials swapped since.
        buf.Clear();
        FillSharpDraws(buf);

        int w = Math.Max(1, Screen.width >> downSample), h = Math.Max(1, Screen.height >> downSample);
        RenderTexture a = RenderTexture.GetTemporary(w, h, 0, RenderTextureFormat.ARGB32);
        RenderTexture b = RenderTexture.GetTemporary(w, h, 0, RenderTextureFormat.ARGB32);
        Graphics.Blit(source, a);
        // Two passes, vertical from a to b and then horizontal back, so the finished blur ends in
        // a, which the combine step reads.
        _BlurMat!.SetVector(OffsetsId, new Vector4(0f, samplerScale, 0f, 0f));
        Graphics.Blit(a, b, _BlurMat);
        _BlurMat.SetVector(OffsetsId, new Vector4(samplerScale, 0f, 0f, 0f));
        Graphics.Blit(b, a, _BlurMat);

        Material combine = _RenderMat!;
        combine.SetTexture(GrabMainTexId, source);
        combine.SetTexture(GrabBlurTexId, a);
        combine.SetFloat(FocalDistanceId, FocalDistance01(focalDistance));
        combine.SetFloat(NearBlurScaleId, nearBlurScale);
        combine.SetFloat(FarBlurScaleId, farBlurScale);
        combine.SetFloat(BlurRangeId, blurRange);
        combine.SetFloat(BlurStartDistId, blurStartDist);
        combine.SetFloat(BlurIntensityId, blurIntensity);
        Graphics.Blit(source, destination, combine);
        // Released only after the combine blit, which still samples a.
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(b);
    }

    // The player and the ball, drawn sharp over the blurred frame.
    void FillSharpDraws(CommandBuffer buffer)
    {
        if (_Render.IsAlive())
        {
            // A single-material body draws submesh 0 with passes 0 and 1; with two or more
            // materials, submeshes 0 and 1 each use their own material's pass 0, and further ones
            // are not redrawn.
            if (_Render!.materialCount < 2)
            {
                Material? own = _Render.GetSharedMaterialAt(0);
                if (own.IsAlive())
                {
                    buffer.DrawRenderer(_Render, own!, 0, 0);
                    buffer.DrawRenderer(_Render, own!, 0, 1);
                }
            }
            else
            {
                for (int i = 0; i < 2; i++)
                {
                    Material? own = _Render.GetSharedMaterialAt(i);
                    if (own.IsAlive()) buffer.DrawRenderer(_Render, own!, i, 0);
                }
            }
        }
        if (HeadRender.IsAlive())
        {
            // Keeps the head's skinning updated even while its renderer counts as off screen.
            if (!HeadRender!.updateWhenOffscreen) HeadRender.updateWhenOffscreen = true;
            Material? own = HeadRender.GetSharedMaterialAt(0);
            if (own.IsAlive()) buffer.DrawRenderer(HeadRender, own!);
        }
        if (_FootballRender.IsAlive())
        {
            Material? own = _FootballRender!.GetSharedMaterialAt(0);
            if (own.IsAlive()) buffer.DrawRenderer(_FootballRender, own!);
        }
    }
}
