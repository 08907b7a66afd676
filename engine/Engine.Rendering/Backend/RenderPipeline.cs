/*
 * Turns the enabled cameras and registered layers into ordered calls on the current backend.
 * RenderFrame is the per-frame entry and RenderCamera can also be called directly; either way a
 * camera collects its handlers and callbacks, may draw a depth texture, then draws its scene
 * straight to its target or through a chain of temporary images. DrawScene relies on
 * CollectVisible to cull and sort renderers into Items. The lists and the frustum planes are
 * static scratch storage, refilled for each use, so their contents are good only until the next
 * collection.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Renders a frame: registered layers prepare, enabled cameras render in depth order (each with its
/// command buffers, its renderers sorted by queue and distance, its layers' drawing and its
/// post-render handlers), then layers draw the screen overlay. Runs at the engine's render stage
/// once <see cref="Attach"/> connected it to a host.
/// </summary>
public static partial class RenderPipeline
{
    /// <summary>
    /// The first queue treated as transparent: 2499 still sorts near to far and enters the depth
    /// texture, 2500 sorts far to near and stays out of it.
    /// </summary>
    const int TransparentQueue = 2500;

    static readonly List<IRenderLayer> Layers = new();
    static readonly List<Camera> SortedCameras = new();
    static readonly List<DrawItem> Items = new();
    static readonly List<IRenderImageHandler> Handlers = new();
    static readonly List<IRenderImageHandler> EnabledHandlers = new();
    static readonly List<ICameraRenderCallbacks> Callbacks = new();
    static readonly List<ICameraRenderCallbacks> EnabledCallbacks = new();
    static readonly Action<ICameraRenderCallbacks> PreCull = static c => c.OnPreCull();
    static readonly Action<ICameraRenderCallbacks> PreRender = static c => c.OnPreRender();
    static readonly Action<ICameraRenderCallbacks> PostRender = static c => c.OnPostRender();
    static readonly Plane[] Frustum = new Plane[6];
    static readonly Comparison<Camera> ByDepth = static (a, b) => a.depth.CompareTo(b.depth);
    /// <summary>
    /// At squared distances 4 and 9, queue 2000 draws the 4 first so nearer surfaces can hide
    /// farther ones, while queue 3000 draws the 9 first so blending layers correctly. Sorting order
    /// outranks distance within a queue. List.Sort is not stable, so complete ties have no promised
    /// order.
    /// </summary>
    static readonly Comparison<DrawItem> ByQueueAndDistance = static (a, b) =>
    {
        if (a.queue != b.queue) return a.queue.CompareTo(b.queue);
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        return a.queue >= TransparentQueue ? b.distance.CompareTo(a.distance) : a.distance.CompareTo(b.distance);
    };

    public static IRenderBackend backend { get; set; } = new NullRenderBackend();

    /// <summary>The frame number being rendered now (the last one outside rendering).</summary>
    public static int currentFrame { get; private set; } = -1;

    /// <summary>The frame number of the last whole frame rendered, or -1.</summary>
    public static int lastRenderedFrame { get; private set; } = -1;

#pragma warning disable CA2255 // The pipeline's process-wide lists must be cleared with the engine's.
    /// <summary>
    /// Runs when the module is initialised, so the reset is subscribed without anyone calling the
    /// pipeline first.
    /// </summary>
    [ModuleInitializer]
    internal static void HookProcessReset() => EngineHost.ProcessReset += ResetState;
#pragma warning restore CA2255

    /// <summary>Makes <paramref name="host"/> render frames through this pipeline, with a backend when given.</summary>
    public static void Attach(EngineHost host, IRenderBackend? withBackend = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Without a backend argument the one already in place stays.
        if (withBackend != null) backend = withBackend;
        host.RenderHook = RenderFrame;
    }

    /// <summary>
    /// A layer is held once however often it is added; the order of adding is the order in which
    /// layers draw, so later ones land on top.
    /// </summary>
    public static void AddLayer(IRenderLayer layer) { if (!Layers.Contains(layer)) Layers.Add(layer); }
    public static void RemoveLayer(IRenderLayer layer) => Layers.Remove(layer);

    public static void RenderFrame()
    {
        currentFrame = Time.frameCount;
        int w = Screen.width, h = Screen.height;
        backend.BeginFrame(w, h);
        for (int i = 0; i < Layers.Count; i++) Layers[i].BeforeCameras();
        SortedCameras.Clear();
        IReadOnlyList<Camera> cameras = Camera.enabledCameras;
        // Copying into a separate list lets the sort and the render loop work without touching the
        // camera registry's own order.
        for (int i = 0; i < cameras.Count; i++) if (cameras[i].isActiveAndEnabled) SortedCameras.Add(cameras[i]);
        SortedCameras.Sort(ByDepth);
        for (int i = 0; i < SortedCameras.Count; i++) RenderCamera(SortedCameras[i]);

        // With no target this pass goes to the screen, and clearing nothing keeps the cameras'
        // images beneath it. The projection makes one unit one pixel from the bottom-left: at 1280
        // by 720, the point (640, 360) is the centre.
        var overlay = new CameraPass
        {
            viewport = new Rect(0f, 0f, w, h),
            clearFlags = CameraClearFlags.Nothing,
            worldToCamera = Matrix4x4.identity,
            projection = Matrix4x4.Ortho(0f, w, 0f, h, -1000f, 1000f),
        };
        backend.BeginPass(overlay);
        for (int i = 0; i < Layers.Count; i++) Layers[i].DrawOverlay(backend, w, h);
        backend.EndPass();
        backend.EndFrame();
        // Set only once the whole frame went through, so an exception earlier leaves the previous
        // number here while currentFrame has already moved on.
        lastRenderedFrame = currentFrame;
        RenderTexturePool.EndFrame();
    }

    /// <summary>Renders one camera now, into its target (or the screen), telling its render callbacks and running its post-render handlers.</summary>
    public static void RenderCamera(Camera camera)
    {
        if (!camera.IsAlive()) return;
        // Kept so that a render started while another camera is current hands that camera back at
        // the end.
        Camera? previous = Camera.current;
        Camera.current = camera;
        // True only when this call switched the replacement on. A replacement chosen by
        // RenderCameraWithReplacement gives false and is left for that method to end.
        bool lasting = BeginLastingReplacement(camera);
        RenderTexture? depthTexture = null;
        try
        {
            CollectHandlers(camera);
            CollectCallbacks(camera);
            RenderTexture? finalTarget = camera.drawnTexture;
            // Both callbacks run before any culling, so what they change on the camera or its
            // renderers shows in this same image.
            TellCallbacks(PreCull);
            TellCallbacks(PreRender);
            // Must precede the scene, whose materials may sample the depth through the global
            // texture.
            depthTexture = RenderDepthTexture(camera);
            // With no image handlers the scene needs no intermediate texture and is drawn directly
            // into the final target; the return still passes through the finally block.
            if (EnabledHandlers.Count == 0)
            {
                DrawScene(camera, finalTarget);
                TellCallbacks(PostRender);
                DrawAfterImageEffects(camera, finalTarget, null);
                return;
            }
            Rect pixels = camera.pixelRect;
            int w = Math.Max(1, (int)pixels.width), h = Math.Max(1, (int)pixels.height);
            RenderTexture scene = RenderTexture.GetTemporary(w, h, 24);
            RenderTexture source = scene;
            DrawScene(camera, source);
            TellCallbacks(PostRender);
            camera.ExecuteCommandBuffers(CameraEvent.BeforeImageEffects, backend);
            // Drawing after the effects needs the scene's depth, which only a texture of the scene's kind can take.
            bool drawsAfter = camera.HasCommandBuffers(CameraEvent.AfterImageEffects);
            RenderTexture? effectsTarget = drawsAfter ? RenderTexture.GetTemporary(w, h, 24) : finalTarget;
            // Each handler reads the previous one's output. With three, the images run scene, A,
            // B, effectsTarget, and A goes back to the pool once the second handler has read it.
            for (int i = 0; i < EnabledHandlers.Count; i++)
            {
                bool last = i == EnabledHandlers.Count - 1;
                RenderTexture? destination = last ? effectsTarget : RenderTexture.GetTemporary(w, h, 0);
                // A failing handler is logged and the chain continues with whatever its
                // destination holds.
                try { EnabledHandlers[i].OnRenderImage(source, destination); }
                catch (Exception e) { Log.Exception(e); }
                // The scene texture is held back because its depth is still needed for drawing
                // after the effects.
                if (source != scene) RenderTexture.ReleaseTemporary(source);
                if (destination != null) source = destination;
            }
            if (drawsAfter)
            {
                DrawAfterImageEffects(camera, effectsTarget, scene);
                // The late command buffers drew into a temporary with depth, so the result still
                // has to be copied to the real target; pass -1 with no material is a plain copy.
                backend.Blit(effectsTarget, finalTarget, null, -1);
                RenderTexture.ReleaseTemporary(effectsTarget);
            }
            else if (finalTarget == null || source != finalTarget) RenderTexture.ReleaseTemporary(source);
            RenderTexture.ReleaseTemporary(scene);
        }
        finally
        {
            // Runs on the early return and after exceptions too, and before the clean-up below, so
            // these buffers still see the depth texture, the replacement and the current camera.
            camera.ExecuteCommandBuffers(CameraEvent.AfterEverything, backend);
            if (lasting) EndReplacement();
            ReleaseDepthTexture(depthTexture);
            Camera.current = previous;
        }
    }

    static void DrawScene(Camera camera, RenderTexture? target)
    {
        Rect viewport = camera.pixelRect;
        bool intoOwnTarget = target == camera.drawnTexture;
        // A temporary is only as large as the camera's pixel rectangle, so it is filled from its
        // own corner. A camera on the right half of 1280 by 720 has its rectangle at x 640, but
        // its 640 by 720 temporary needs a viewport at 0.
        if (target != null && !intoOwnTarget) viewport = new Rect(0f, 0f, target.width, target.height);
        Matrix4x4 view = camera.worldToCameraMatrix;
        Matrix4x4 projection = camera.projectionMatrix;
        var pass = new CameraPass
        {
            target = target,
            viewport = viewport,
            clearFlags = camera.clearFlags,
            clearColor = camera.backgroundColor,
            worldToCamera = view,
            projection = projection,
            cameraPosition = camera.transform.position,
            camera = camera,
            replacementShader = _replacementShader,
            colorTargets = intoOwnTarget ? camera.targetColorTextures : null,
            depthTarget = intoOwnTarget ? camera.targetDepthTexture : null,
        };
        backend.BeginPass(pass);
        camera.ExecuteCommandBuffers(CameraEvent.BeforeForwardOpaque, backend);
        CollectVisible(camera, projection * view);
        bool alphaStarted = false;
        for (int i = 0; i < Items.Count; i++)
        {
            // Items are sorted by queue, so the first transparent one marks the single boundary
            // between the opaque and alpha events.
            if (!alphaStarted && Items[i].queue >= TransparentQueue)
            {
                camera.ExecuteCommandBuffers(CameraEvent.AfterForwardOpaque, backend);
                camera.ExecuteCommandBuffers(CameraEvent.BeforeForwardAlpha, backend);
                alphaStarted = true;
            }
            Items[i].renderer.DrawWith(backend, camera, _replacementMaterial);
        }
        // With nothing transparent in view the boundary was never met, yet buffers on these two
        // events must still run.
        if (!alphaStarted)
        {
            camera.ExecuteCommandBuffers(CameraEvent.AfterForwardOpaque, backend);
            camera.ExecuteCommandBuffers(CameraEvent.BeforeForwardAlpha, backend);
        }
        for (int i = 0; i < Layers.Count; i++) Layers[i].DrawForCamera(camera, backend);
        camera.ExecuteCommandBuffers(CameraEvent.AfterForwardAlpha, backend);
        backend.EndPass();
    }

    static void CollectVisible(Camera camera, Matrix4x4 viewProjection)
    {
        Items.Clear();
        ExtractFrustum(viewProjection);
        Vector3 eye = camera.transform.position;
        IReadOnlyList<Renderer> renderers = Renderer.enabledRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            // The mask has one bit per layer: layer 5 is tested against 1 << 5, which is 32.
            if (!r.isActiveAndEnabled || (camera.cullingMask & (1 << r.sceneObject.layer)) == 0) continue;
            if (_replacementShader != null && !CarriesReplacementTag(r)) continue;
            Bounds b = r.bounds;
            if (!Intersects(b)) continue;
            Material? m = r.GetSharedMaterialAt(0);
            // The first material alone decides the queue for the whole renderer, with 2000 when
            // there is none. Squared distance orders the same as distance and saves a square root.
            Items.Add(new DrawItem(r, m != null ? m.renderQueue : 2000, r.sortingOrder, (b.center - eye).sqrMagnitude));
        }
        Items.Sort(ByQueueAndDistance);
    }

    static void CollectHandlers(Camera camera)
    {
        Handlers.Clear();
        EnabledHandlers.Clear();
        camera.GetComponents(Handlers);
        // A handler that is not a Behaviour has no enabled state to check, so it always takes
        // part.
        for (int i = 0; i < Handlers.Count; i++)
            if (Handlers[i] is not Behaviour b || b.isActiveAndEnabled) EnabledHandlers.Add(Handlers[i]);
    }

    static void CollectCallbacks(Camera camera)
    {
        Callbacks.Clear();
        EnabledCallbacks.Clear();
        camera.GetComponents(Callbacks);
        for (int i = 0; i < Callbacks.Count; i++)
            if (Callbacks[i] is not Behaviour b || b.isActiveAndEnabled) EnabledCallbacks.Add(Callbacks[i]);
    }

    // A failing callback must not stop the camera's render or the callbacks after it.
    static void TellCallbacks(Action<ICameraRenderCallbacks> call)
    {
        for (int i = 0; i < EnabledCallbacks.Count; i++)
        {
            try { call(EnabledCallbacks[i]); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    // Clip-space planes of a view-projection matrix with z in [-1, 1]: w±x, w±y, w±z >= 0.
    static void ExtractFrustum(Matrix4x4 m)
    {
        // Each plane is the last row plus or minus another. For an identity matrix, r3 + r0 is (1,
        // 0, 0, 1), meaning x + 1 >= 0, the left side; normals therefore point inward.
        Vector4 r0 = m.GetRow(0), r1 = m.GetRow(1), r2 = m.GetRow(2), r3 = m.GetRow(3);
        SetPlane(0, r3 + r0); SetPlane(1, r3 - r0);
        SetPlane(2, r3 + r1); SetPlane(3, r3 - r1);
        SetPlane(4, r3 + r2); SetPlane(5, r3 - r2);
    }

    static void SetPlane(int index, Vector4 p)
    {
        var normal = new Vector3(p.x, p.y, p.z);
        float length = normal.magnitude;
        // Dividing by the length makes plane distances true world distances, which Intersects
        // compares with box sizes. A zero normal gets a plane so far away that it rejects nothing.
        Frustum[index] = length > 0f ? new Plane(normal / length, p.w / length) : new Plane(Vector3.up, float.MaxValue);
    }

    static bool Intersects(Bounds b)
    {
        Vector3 c = b.center, e = b.extents;
        for (int i = 0; i < 6; i++)
        {
            Vector3 n = Frustum[i].normal;
            // The box's half-size measured along the normal: extents (1, 2, 3) against normal (1,
            // 0, 0) give 1, so a centre 1.5 behind the plane is culled and one 0.5 behind is kept.
            // A box outside near a frustum corner can still pass, which costs a draw but loses
            // nothing visible.
            float radius = e.x * MathF.Abs(n.x) + e.y * MathF.Abs(n.y) + e.z * MathF.Abs(n.z);
            if (Frustum[i].GetDistanceToPoint(c) < -radius) return false;
        }
        return true;
    }

    /// <summary>
    /// Drops registrations, pooled textures and replacement materials, so layers must be added
    /// again afterwards; the backend is left as it is.
    /// </summary>
    static void ResetState()
    {
        Layers.Clear();
        Camera.ResetState();
        Renderer.ResetState();
        Light.ResetState();
        Shader.ResetState();
        RenderTexturePool.Clear();
        ForgetReplacementMaterials();
        RenderTexture.active = null;
        currentFrame = lastRenderedFrame = -1;
    }

    /// <summary>
    /// Holds the sort keys as read during collection, so comparisons need not query the renderer
    /// again; distance is squared.
    /// </summary>
    readonly record struct DrawItem(Renderer renderer, int queue, int sortingOrder, float distance);
}
