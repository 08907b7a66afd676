/*
 * Carries out a frame's draw commands by setting OpenGL state, sending shader values and issuing
 * indexed draws. A frame runs BeginFrame, then passes of BeginPass, DrawMesh or DrawQuads, and
 * EndPass, then EndFrame; Blit and ReadPixels may come inside or outside a pass. BeginPass stores
 * the pass and its lights, which later draws read for matrices, target and lighting. MeshFor,
 * TextureFor and ProgramFor turn engine objects into cached GPU ones, creating or updating them on
 * demand. GL state outlives each call, so draws set what they depend on and undo some of it.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws the render pipeline's passes with OpenGL through rlgl, inside a Raylib window: meshes with the
/// program registered for their material's shader name, UI quads in batches with clip rectangles and
/// stencil masks, render textures as frame buffers, blits as full-screen quads. Meshes and textures
/// are uploaded on first use and again when their version changes; copies of destroyed objects are
/// freed every few frames.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>
    /// Sizes the light arrays below; lights beyond the first four that qualify for a pass are not
    /// sent.
    /// </summary>
    const int MaxLights = 4;
    const int MaxSkinMatrices = 32;
    /// <summary>
    /// Position 3, texture coordinates 2 and colour 4. The vertex copy in DrawQuads and the
    /// attribute offsets in EnsureQuadBuffers both rely on this layout.
    /// </summary>
    const int QuadFloatsPerVertex = 9;

    static readonly int MainTexId = Engine.Shader.PropertyToID("_MainTex");
    static readonly int MainTexStId = Engine.Shader.PropertyToID("_MainTex_ST");
    static readonly int ColorId = Engine.Shader.PropertyToID("_Color");
    static readonly int SkeletalId = Engine.Shader.PropertyToID("_skeletalMatrix");
    static readonly int ClipRectId = Engine.Shader.PropertyToID("_ClipRect");
    static readonly int UseClipRectId = Engine.Shader.PropertyToID("_UseClipRect");
    static readonly int AmbientId = Engine.Shader.PropertyToID("_Ambient");
    static readonly int LightmapStId = Engine.Shader.PropertyToID("_LightmapST");
    static readonly int LightmapIndexId = Engine.Shader.PropertyToID("_LightmapIndex");
    static readonly int LightmapId = Engine.Shader.PropertyToID("_Lightmap");
    static readonly int LightmapShadowMaskId = Engine.Shader.PropertyToID("_LightmapShadowMask");

    readonly Dictionary<Mesh, GpuMesh> _meshes = new();
    readonly Dictionary<Texture, GpuTexture> _textures = new();
    /// <summary>
    /// Keyed by shader name; several names can hold the same fallback program.
    /// </summary>
    readonly Dictionary<string, ShaderProgram> _programs = new(StringComparer.Ordinal);
    readonly List<Mesh> _deadMeshes = new();
    readonly List<Texture> _deadTextures = new();
    readonly MultiTargetFramebuffers _multiTargets = new();
    readonly GpuTexture[] _colourScratch = new GpuTexture[MultiTargetFramebuffers.MaxColours];
    readonly System.Numerics.Matrix4x4[] _matrixScratch = new System.Numerics.Matrix4x4[MaxSkinMatrices];
    readonly Vector4[] _lightPosition = new Vector4[MaxLights];
    readonly Vector4[] _lightDirection = new Vector4[MaxLights];
    readonly Vector4[] _lightColor = new Vector4[MaxLights];
    readonly Vector4[] _lightParams = new Vector4[MaxLights];
    /// <summary>
    /// Room for 256 quads to begin with, that is 4 * 9 * 256 = 9216 floats; EnsureQuadBuffers
    /// enlarges it.
    /// </summary>
    float[] _quadData = new float[4 * QuadFloatsPerVertex * 256];
    uint _quadVao, _quadVbo, _quadEbo;
    int _quadCapacity;
    uint _blitVao, _blitVbo, _blitEbo;
    int _frame;
    int _screenWidth, _screenHeight;
    /// <summary>
    /// Copied in by BeginPass and read by later draws; _inPass tells Blit and ReadPixels whether to
    /// bind its target again afterwards.
    /// </summary>
    CameraPass _pass;
    bool _inPass;
    /// <summary>
    /// The next free texture unit for the current draw. Each draw sets it back to 0 before binding,
    /// and BindTexture raises it by one per texture.
    /// </summary>
    int _nextTextureUnit;
    int _lightCount;

    public int drawCalls { get; private set; }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        drawCalls = 0;
        // Flushes geometry rlgl has batched, so that it is drawn with the old state and target
        // before both change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Gl.Viewport(0, 0, screenWidth, screenHeight);
        // Clearing the stencil obeys the write mask, so all eight bits are opened first. Colour
        // and depth are left for each pass's clear flags.
        Gl.StencilMask(0xFF);
        Gl.ClearStencil(0);
        Gl.Clear(Gl.StencilBufferBit);
    }

    public void BeginPass(in CameraPass pass)
    {
        // Stored first because BindPassTarget and CopyDepth read the target from _pass.
        _pass = pass;
        _inPass = true;
        BindPassTarget();
        // The copy comes before the clear, so the copied depth survives only under clear flags
        // that leave depth alone.
        if (pass.depthFrom != null) CopyDepth(pass.depthFrom, pass.target, pass.viewport);
        switch (pass.clearFlags)
        {
            case CameraClearFlags.SolidColor:
            case CameraClearFlags.Skybox:
                Gl.ClearColor(pass.clearColor.r, pass.clearColor.g, pass.clearColor.b, pass.clearColor.a);
                // Quads and blits leave depth writes off, and a depth clear does nothing while
                // they are off.
                Gl.DepthMask(1);
                Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
                break;
            case CameraClearFlags.Depth:
                Gl.DepthMask(1);
                Gl.Clear(Gl.DepthBufferBit);
                break;
        }
        Gl.Disable(Gl.ScissorTest);
        // Lights are gathered once here and reused for every mesh in the pass, so a light changed
        // during the pass shows up only in the next one.
        PrepareLights(pass.camera);
    }

    public void DrawMesh(in DrawCommand command)
    {
        // A mesh or material destroyed after the command was queued is skipped without counting as
        // a draw call.
        if (!command.mesh.IsAlive() || !command.material.IsAlive()) return;
        GpuMesh gpu = MeshFor(command.mesh);
        // The unsigned cast checks both bounds at once: -1 becomes 4294967295 and fails. A count
        // of 0 means the submesh is empty or not made of triangles.
        if ((uint)command.submesh >= (uint)gpu.submeshCount.Length || gpu.submeshCount[command.submesh] == 0) return;
        Material material = command.material;
        ShaderProgram program = ProgramFor(material.shader);
        // GL writes uniforms to the program in use, so this must come before the setters below.
        program.Use();
        _nextTextureUnit = 0;
        // Depth writing, blending and culling come from the material; the depth test, stencil and
        // colour mask are the same for all meshes and are set here.
        ApplyRenderState(ShaderRenderState.For(material));
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.Disable(Gl.StencilTest);
        Gl.ColorMask(1, 1, 1, 1);

        ShaderProgram.SetMatrix(program.model, command.localToWorld);
        ShaderProgram.SetMatrix(program.view, _pass.worldToCamera);
        ShaderProgram.SetMatrix(program.projection, _pass.projection);
        ApplyProperties(program, material);
        // Runs after the material's values so that the renderer's own lightmap placement replaces
        // any set under the same names.
        ApplyLightmap(program, command.renderer);
        ShaderKeywordUniforms.Apply(program, material);
        ApplyLights(program);

        // Tells the shader where bone matrices come from: 0 for none, 1 for the command's, 2 for
        // the material's. The command's win when both exist.
        int skinSource = 0;
        int skeletal = program.LocationOf(SkeletalId);
        if (command.skinMatrices != null)
        {
            skinSource = 1;
            // Sends at most 32 matrices, the size of the scratch array they are passed through.
            ShaderProgram.SetMatrices(skeletal, command.skinMatrices.AsSpan(0, Math.Min(command.skinMatrixCount, MaxSkinMatrices)), _matrixScratch);
        }
        else if (material.values.TryGet(SkeletalId, out MaterialProperty skin) && skin.matrices != null)
        {
            // Nothing is sent here, since ApplyProperties has already set the material's matrices.
            skinSource = 2;
        }
        ShaderProgram.SetInt(program.skinSource, skinSource);
        ShaderProgram.SetInt(program.pass, Math.Max(0, command.pass));

        Rlgl.EnableVertexArray(gpu.vao);
        // The submesh start is turned from indices into bytes: a submesh starting at index 6
        // begins at byte 24.
        Gl.DrawElements(Gl.Triangles, gpu.submeshCount[command.submesh], Gl.UnsignedInt, gpu.submeshStart[command.submesh] * sizeof(int));
        Rlgl.DisableVertexArray();
        drawCalls++;
    }

    public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state)
    {
        // Four vertices make a quad and a remainder is dropped: 10 vertices give 2 quads. No whole
        // quad means no draw.
        int quads = vertices.Length / 4;
        if (quads == 0 || !material.IsAlive()) return;
        EnsureQuadBuffers(quads);
        for (int i = 0; i < quads * 4; i++)
        {
            BatchVertex v = vertices[i];
            int o = i * QuadFloatsPerVertex;
            _quadData[o] = v.position.x; _quadData[o + 1] = v.position.y; _quadData[o + 2] = v.position.z;
            _quadData[o + 3] = v.uv.x; _quadData[o + 4] = v.uv.y;
            // Colour bytes are scaled to 0..1, so 255 becomes 1 and 51 becomes 0.2.
            _quadData[o + 5] = v.color.r / 255f; _quadData[o + 6] = v.color.g / 255f; _quadData[o + 7] = v.color.b / 255f; _quadData[o + 8] = v.color.a / 255f;
        }
        // Uploads only the part filled by this batch; the arrays usually have spare room with
        // older data behind it.
        fixed (float* p = _quadData) Rlgl.UpdateVertexBuffer(_quadVbo, p, quads * 4 * QuadFloatsPerVertex * sizeof(float), 0);

        ShaderProgram program = ProgramFor(material.shader);
        program.Use();
        _nextTextureUnit = 0;
        // A pass without a camera draws its quads over everything, in submission order; with a
        // camera, scene depth can hide them.
        bool overlay = _pass.camera == null;
        if (overlay) Gl.Disable(Gl.DepthTest);
        else { Gl.Enable(Gl.DepthTest); Gl.DepthFunc(Gl.Lequal); }
        // Quads are blended, so they write no depth; otherwise a transparent one could hide what
        // is drawn behind it later.
        Gl.DepthMask(0);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.SrcAlpha, Gl.OneMinusSrcAlpha);
        ApplyStencil(state);

        ShaderProgram.SetMatrix(program.view, _pass.worldToCamera);
        ShaderProgram.SetMatrix(program.projection, _pass.projection);
        ApplyProperties(program, material, texture);
        // Set after the material's properties so that the batch's clip rectangle has the last
        // word.
        ShaderProgram.SetVector(program.LocationOf(ClipRectId), state.clipRect);
        ShaderProgram.SetFloat(program.LocationOf(UseClipRectId), state.useClipRect ? 1f : 0f);

        Rlgl.EnableVertexArray(_quadVao);
        Gl.DrawElements(Gl.Triangles, quads * 6, Gl.UnsignedInt, 0);
        Rlgl.DisableVertexArray();
        // Mask batches may have turned colour writes off, and a later colour clear would be
        // blocked by that, so both states are put back.
        Gl.Disable(Gl.StencilTest);
        Gl.ColorMask(1, 1, 1, 1);
        drawCalls++;
    }

    public void EndPass()
    {
        _inPass = false;
        Rlgl.DisableFramebuffer();
    }

    public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass)
    {
        EnsureBlitQuad();
        // Without a destination the blit covers the whole window, using the size given to
        // BeginFrame.
        BindTarget(destination, destination != null ? new Rect(0f, 0f, destination.width, destination.height) : new Rect(0f, 0f, _screenWidth, _screenHeight));
        // Passing true makes a shader with no usable program fall back to the plain blit program
        // rather than the unlit one.
        ShaderProgram program = ProgramFor(material != null ? material.shader : Engine.Shader.Find(Engine.Shader.BlitName), true);
        program.Use();
        _nextTextureUnit = 0;
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(0);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.StencilTest);
        Gl.ColorMask(1, 1, 1, 1);
        // With a material, a given source replaces its main texture; a null source leaves the
        // material's own. Without a material, a null source is drawn as white.
        if (material != null) ApplyProperties(program, material, source);
        else BindTexture(program.LocationOf(MainTexId), source);
        ShaderProgram.SetInt(program.pass, Math.Max(0, pass));
        Rlgl.EnableVertexArray(_blitVao);
        Gl.DrawElements(Gl.Triangles, 6, Gl.UnsignedInt, 0);
        Rlgl.DisableVertexArray();
        drawCalls++;
        // A blit inside a camera pass (a command buffer) goes back to that pass's target.
        if (_inPass) BindPassTarget();
        else Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Reads from the render texture, or from the window when source is null. As in OpenGL, x and y
    /// name the lower-left corner and rows run from bottom to top. Returns false, reading nothing,
    /// for an empty area or a destination with fewer than width * height entries.
    /// </summary>
    public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination)
    {
        if (width <= 0 || height <= 0 || destination.Length < width * height) return false;
        if (source != null) Rlgl.EnableFramebuffer(TextureFor(source).framebufferId);
        else Rlgl.DisableFramebuffer();
        fixed (Color32* p = destination) Gl.ReadPixels(x, y, width, height, Gl.Rgba, Gl.UnsignedByte, p);
        // Reading changed the bound frame buffer, so an open pass gets its target and viewport
        // back.
        if (_inPass) BindPassTarget();
        else Rlgl.DisableFramebuffer();
        return true;
    }

    public void EndFrame()
    {
        Rlgl.DisableFramebuffer();
        Gl.Viewport(0, 0, _screenWidth, _screenHeight);
        Gl.Disable(Gl.StencilTest);
        Gl.Disable(Gl.DepthTest);
        Gl.ColorMask(1, 1, 1, 1);
        // Looks for destroyed objects on every 60th frame only, so their GPU copies can linger for
        // up to 59 frames more.
        if (++_frame % 60 == 0) FreeDestroyed();
    }

    /// <summary>
    /// Frees GL objects, so it has to run while the window's context still exists.
    /// </summary>
    public void Dispose()
    {
        foreach (GpuMesh m in _meshes.Values) m.Release();
        foreach (GpuTexture t in _textures.Values) t.Release();
        // A name without a program of its own shares the fallback's, which must be unloaded only once.
        foreach (ShaderProgram p in _programs.Values.Distinct()) p.Unload();
        _multiTargets.Release();
        _meshes.Clear();
        _textures.Clear();
        _programs.Clear();
    }

    // A pass with target buffers draws into all its colour images and another image's depth at once.
    void BindPassTarget()
    {
        RenderTexture[]? colours = _pass.colorTargets;
        RenderTexture? depth = _pass.depthTarget;
        // One colour image paired with its own depth is just an ordinary render texture, whose
        // frame buffer already holds both, so the shared path is taken.
        if (colours == null || depth == null || (colours.Length == 1 && colours[0] == depth))
        {
            BindTarget(_pass.target, _pass.viewport);
            return;
        }
        int n = Math.Min(colours.Length, _colourScratch.Length);
        // All images are fetched before the combined frame buffer is bound, because making a
        // render texture's image can change the binding. Colours beyond the fourth are ignored.
        for (int i = 0; i < n; i++) _colourScratch[i] = TextureFor(colours[i]);
        _multiTargets.Bind(_colourScratch.AsSpan(0, n), TextureFor(depth));
        Rect viewport = _pass.viewport;
        // Sizes are cut to whole pixels and kept at 1 or more: a width of 0.4 becomes 0, then 1.
        Gl.Viewport((int)viewport.x, (int)viewport.y, Math.Max(1, (int)viewport.width), Math.Max(1, (int)viewport.height));
    }

    // The renderer's baked placement, and the images of its lightmap when it has one.
    void ApplyLightmap(ShaderProgram program, Renderer? renderer)
    {
        // Without a renderer the placement is scale 1 and offset 0, and the index is -1. Both are
        // sent each time because uniforms keep the value of the previous draw.
        ShaderProgram.SetVector(program.LocationOf(LightmapStId), renderer != null ? renderer.lightmapScaleOffset : new Vector4(1f, 1f, 0f, 0f));
        ShaderProgram.SetFloat(program.LocationOf(LightmapIndexId), renderer != null ? renderer.lightmapIndex : -1f);
        LightmapData? map = renderer != null ? LightmapSettings.GetLightmap(renderer.lightmapIndex) : null;
        if (map == null) return;
        BindTexture(program.LocationOf(LightmapId), map.lightmapColor);
        BindTexture(program.LocationOf(LightmapShadowMaskId), map.shadowMask);
    }

    void BindTarget(RenderTexture? target, Rect viewport)
    {
        if (target != null)
        {
            GpuTexture gpu = TextureFor(target);
            Rlgl.EnableFramebuffer(gpu.framebufferId);
        }
        else Rlgl.DisableFramebuffer();
        Gl.Viewport((int)viewport.x, (int)viewport.y, Math.Max(1, (int)viewport.width), Math.Max(1, (int)viewport.height));
    }

    static void ApplyRenderState(ShaderRenderState state)
    {
        Gl.DepthMask(state.depthWrite ? (byte)1 : (byte)0);
        switch (state.blend)
        {
            // Alpha mixes source * a with target * (1 - a); additive adds source * a to the
            // untouched target, so it only brightens.
            case ShaderBlend.Alpha: Gl.Enable(Gl.Blend); Gl.BlendFunc(Gl.SrcAlpha, Gl.OneMinusSrcAlpha); break;
            case ShaderBlend.Additive: Gl.Enable(Gl.Blend); Gl.BlendFunc(Gl.SrcAlpha, Gl.One); break;
            default: Gl.Disable(Gl.Blend); break;
        }
        // Facing does not matter when both sides are drawn, so the winding and side below are left
        // unset.
        if (state.cull == ShaderCull.Off) { Gl.Disable(Gl.CullFace); return; }
        // The engine's meshes (its primitives among them) wind their front faces counter-clockwise as seen.
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(Gl.Ccw);
        Gl.CullFaceSide(state.cull == ShaderCull.Back ? Gl.Back : Gl.Front);
    }

    // Both sides are frame buffers of render textures made alike, so their depth formats match as the copy needs.
    void CopyDepth(RenderTexture from, RenderTexture? to, Rect viewport)
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
        // Both images are resolved before either is bound, as resolving may create a frame buffer
        // and disturb the bindings.
        GpuTexture source = TextureFor(from);
        uint destination = to != null ? TextureFor(to).framebufferId : 0;
        Rlgl.BindFramebuffer(ReadFramebuffer, source.framebufferId);
        Rlgl.BindFramebuffer(DrawFramebuffer, destination);
        int x = (int)viewport.x, y = (int)viewport.y;
        // Copies the whole source onto the viewport's rectangle. GL accepts only nearest filtering
        // when depth is copied.
        Gl.BlitFramebuffer(0, 0, from.width, from.height, x, y, x + (int)viewport.width, y + (int)viewport.height, Gl.DepthBufferBit, Gl.Nearest);
        // The copy left separate frame buffers bound for reading and drawing; this binds the
        // pass's target for both again.
        BindPassTarget();
    }

    /// <summary>
    /// Nested masks count their depth in the stencil buffer. With stencilRef 2, Increment passes
    /// where the value is 1 and makes it 2, Test draws only where it is 2, and Decrement turns 2
    /// back into 1. A child mask therefore cannot spread outside its parent.
    /// </summary>
    void ApplyStencil(in QuadBatchState state)
    {
        byte write = state.colorWrite ? (byte)1 : (byte)0;
        // With colorWrite off a batch changes only the stencil, so a mask's shape can be laid down
        // unseen.
        Gl.ColorMask(write, write, write, write);
        switch (state.stencilOp)
        {
            case StencilOp.Test:
                Gl.Enable(Gl.StencilTest);
                Gl.StencilFunc(Gl.Equal, state.stencilRef, 0xFF);
                Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Keep);
                break;
            case StencilOp.Increment:
                Gl.Enable(Gl.StencilTest);
                Gl.StencilFunc(Gl.Equal, state.stencilRef - 1, 0xFF);
                Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Incr);
                break;
            case StencilOp.Decrement:
                Gl.Enable(Gl.StencilTest);
                Gl.StencilFunc(Gl.Equal, state.stencilRef, 0xFF);
                Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Decr);
                break;
            default:
                Gl.Disable(Gl.StencilTest);
                break;
        }
    }

    /// <summary>Global values first, then the material's over them; the main texture defaults to white.</summary>
    void ApplyProperties(ShaderProgram program, Material material, Texture? mainTextureOverride = null)
    {
        // A program keeps its uniforms between draws, so defaults go in first; otherwise a
        // material without a colour would show the previous one's.
        ShaderProgram.SetVector(program.LocationOf(ColorId), new Vector4(1f, 1f, 1f, 1f));
        ShaderProgram.SetVector(program.LocationOf(MainTexStId), new Vector4(1f, 1f, 0f, 0f));
        ShaderProgram.SetVector(program.LocationOf(AmbientId), new Vector4(0.35f, 0.35f, 0.4f, 1f));
        int mainLocation = program.LocationOf(MainTexId);
        bool mainBound = false;
        MaterialProperties globals = Engine.Shader.globalProperties;
        // The |= operator evaluates its right side even when mainBound is already true; a
        // short-circuiting || would skip the remaining properties.
        for (int i = 0; i < globals.Count; i++) mainBound |= ApplyProperty(program, globals[i], mainLocation);
        MaterialProperties own = material.values;
        for (int i = 0; i < own.Count; i++)
        {
            MaterialProperty p = own[i];
            // Skips the whole property, so its scale and offset are not applied to the replacing
            // texture either.
            if (p.id == MainTexId && mainTextureOverride != null) continue;
            mainBound |= ApplyProperty(program, p, mainLocation);
        }
        if (mainTextureOverride != null) { BindTexture(mainLocation, mainTextureOverride); mainBound = true; }
        // Binds white when nothing supplied a main texture, so the sampler does not keep one from
        // an earlier draw.
        if (!mainBound) BindTexture(mainLocation, null);
    }

    /// <summary>
    /// Sends one value by its type and returns true only when it bound the main texture, which lets
    /// ApplyProperties know whether white is still needed.
    /// </summary>
    bool ApplyProperty(ShaderProgram program, MaterialProperty p, int mainLocation)
    {
        int location = program.LocationOf(p.id);
        switch (p.type)
        {
            case ShaderPropertyType.Float:
                // Floats and ints are both held in the vector's x component.
                ShaderProgram.SetFloat(location, p.vector.x);
                return false;
            case ShaderPropertyType.Int:
                ShaderProgram.SetInt(location, (int)p.vector.x);
                return false;
            case ShaderPropertyType.Color:
            case ShaderPropertyType.Vector:
                ShaderProgram.SetVector(location, p.vector);
                return false;
            case ShaderPropertyType.Matrix:
                ShaderProgram.SetMatrix(location, p.matrix);
                return false;
            case ShaderPropertyType.FloatArray:
                if (p.floats != null) ShaderProgram.SetFloats(location, p.floats);
                return false;
            case ShaderPropertyType.VectorArray:
            case ShaderPropertyType.ColorArray:
                if (p.vectors != null) ShaderProgram.SetVectors(location, p.vectors);
                return false;
            case ShaderPropertyType.MatrixArray:
                if (p.matrices != null) ShaderProgram.SetMatrices(location, p.matrices, _matrixScratch);
                return false;
            case ShaderPropertyType.Texture:
                if (p.id == MainTexId) ShaderProgram.SetVector(program.LocationOf(MainTexStId), p.scaleOffset);
                // A missing texture is skipped, except the main one, which BindTexture replaces
                // with white.
                if (location < 0 || (p.texture == null && p.id != MainTexId)) return false;
                BindTexture(location, p.texture);
                return location == mainLocation;
        }
        return false;
    }

    void BindTexture(int location, Texture? texture)
    {
        // A sampler the shader lacks returns before taking a unit, so units go only to textures in
        // use.
        if (location < 0) return;
        // A null or destroyed texture is replaced by the white one, which leaves colours unchanged
        // when multiplied in.
        uint id = texture.IsAlive() ? TextureFor(texture!).textureId : TextureFor(Engine.UI.Graphic.whiteTexture).textureId;
        int unit = _nextTextureUnit++;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(id);
        // The sampler receives the unit number, not the texture id: the first texture of a draw
        // gets 0, the next 1.
        ShaderProgram.SetInt(location, unit);
        Rlgl.ActiveTextureSlot(0);
    }

    void PrepareLights(Camera? camera)
    {
        IReadOnlyList<Light> lights = Light.activeLights;
        int n = 0;
        // Takes lights in list order until four are stored. Skipped lights use no slot, so entries
        // 0 to n - 1 are filled without gaps.
        for (int i = 0; i < lights.Count && n < MaxLights; i++)
        {
            Light l = lights[i];
            if (!l.isActiveAndEnabled) continue;
            // A light needs at least one layer in common with the camera; with no camera the masks
            // are not compared.
            if (camera != null && (l.cullingMask & camera.cullingMask) == 0) continue;
            Transform t = l.transform;
            _lightPosition[n] = t.position;
            _lightDirection[n] = t.forward;
            _lightColor[n] = l.color;
            float type = l.type switch { LightType.Directional => 0f, LightType.Point => 1f, _ => 2f };
            // The cosine of half the spot angle can be compared directly with a dot product of
            // directions: 60 degrees gives cos 30, about 0.866.
            _lightParams[n] = new Vector4(type, l.range, MathF.Cos(l.spotAngle * 0.5f * Mathf.Deg2Rad), l.intensity);
            n++;
        }
        _lightCount = n;
    }

    void ApplyLights(ShaderProgram program)
    {
        // The count is sent even when it is 0, since the program would otherwise go on using the
        // lights of an earlier pass.
        ShaderProgram.SetInt(program.lightCount, _lightCount);
        if (_lightCount == 0) return;
        ShaderProgram.SetVectors(program.lightPosition, _lightPosition.AsSpan(0, _lightCount));
        ShaderProgram.SetVectors(program.lightDirection, _lightDirection.AsSpan(0, _lightCount));
        ShaderProgram.SetVectors(program.lightColor, _lightColor.AsSpan(0, _lightCount));
        ShaderProgram.SetVectors(program.lightParams, _lightParams.AsSpan(0, _lightCount));
    }

    /// <summary>
    /// Returns the cached program for the shader's name, or compiles it on first use. When there
    /// are no sources or compiling fails, it calls itself for the fallback shader and stores that
    /// program under the requested name, so a failure is tried and logged once.
    /// </summary>
    ShaderProgram ProgramFor(Engine.Shader shader, bool blit = false)
    {
        string name = shader.name;
        if (_programs.TryGetValue(name, out ShaderProgram? program)) return program;
        if (RaylibShaderLibrary.TryGetSources(name, out var sources))
        {
            program = new ShaderProgram(name, sources.vertex, sources.fragment);
            if (!program.isValid) { Log.Error($"GLSL program for shader '{name}' did not compile; drawing it unlit."); program = null; }
        }
        program ??= ProgramFor(Engine.Shader.Find(blit ? Engine.Shader.BlitName : Engine.Shader.UnlitName));
        _programs[name] = program;
        return program;
    }

    GpuMesh MeshFor(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out GpuMesh? gpu)) { gpu = new GpuMesh(); _meshes[mesh] = gpu; }
        // A new copy's version is int.MinValue, so first use uploads here just as a changed mesh
        // does.
        if (gpu.version != mesh.version) gpu.Upload(mesh);
        return gpu;
    }

    GpuTexture TextureFor(Texture texture)
    {
        if (!_textures.TryGetValue(texture, out GpuTexture? gpu)) { gpu = new GpuTexture(); _textures[texture] = gpu; }
        switch (texture)
        {
            case Texture2D t when gpu.version != t.version: gpu.Upload(t); break;
            // Render textures are checked on each use, so a changed size takes effect at once;
            // Ensure returns early when nothing differs.
            case RenderTexture rt: rt.Create(); gpu.Ensure(rt); break;
        }
        return gpu;
    }

    void EnsureQuadBuffers(int quads)
    {
        // The CPU array and the GPU buffers grow separately, each to twice what is needed, so
        // slowly growing batches do not reallocate every time.
        if (_quadData.Length < quads * 4 * QuadFloatsPerVertex) _quadData = new float[quads * 4 * QuadFloatsPerVertex * 2];
        if (_quadVao != 0 && quads <= _quadCapacity) return;
        if (_quadVao != 0) { Rlgl.UnloadVertexArray(_quadVao); Rlgl.UnloadVertexBuffer(_quadVbo); Rlgl.UnloadVertexBuffer(_quadEbo); }
        // Never below 1024 quads: a batch of 10 makes room for 1024, one of 600 for 1200.
        _quadCapacity = Math.Max(quads * 2, 1024);
        var indices = new int[_quadCapacity * 6];
        for (int q = 0; q < _quadCapacity; q++)
        {
            int v = q * 4, o = q * 6;
            // Two triangles share the diagonal from corner 0 to corner 2, so corners must come in
            // order around the quad. Quad 1 gives 4, 5, 6 and 6, 7, 4. The pattern never varies,
            // so draws rewrite only the vertices.
            indices[o] = v; indices[o + 1] = v + 1; indices[o + 2] = v + 2;
            indices[o + 3] = v + 2; indices[o + 4] = v + 3; indices[o + 5] = v;
        }
        int stride = QuadFloatsPerVertex * sizeof(float);
        _quadVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_quadVao);
        _quadVbo = Rlgl.LoadVertexBuffer(null, _quadCapacity * 4 * stride, true);
        Rlgl.SetVertexAttribute(0, 3, RlglConstants.Float, false, stride, 0); Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, RlglConstants.Float, false, stride, 3 * sizeof(float)); Rlgl.EnableVertexAttribute(1);
        // Colour goes to location 3, as in GpuMesh; location 2, the normal there, is left out, so
        // one vertex shader layout fits both.
        Rlgl.SetVertexAttribute(3, 4, RlglConstants.Float, false, stride, 5 * sizeof(float)); Rlgl.EnableVertexAttribute(3);
        fixed (int* p = indices) _quadEbo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(int), false);
        Rlgl.DisableVertexArray();
    }

    void EnsureBlitQuad()
    {
        if (_blitVao != 0) return;
        // Four corners as x, y, z, u, v, spanning -1..1 in position and 0..1 in texture
        // coordinates. They fill the viewport when a shader passes positions through unchanged.
        float[] vertices = { -1f, -1f, 0f, 0f, 0f, -1f, 1f, 0f, 0f, 1f, 1f, 1f, 0f, 1f, 1f, 1f, -1f, 0f, 1f, 0f };
        int[] indices = { 0, 1, 2, 2, 3, 0 };
        int stride = 5 * sizeof(float);
        _blitVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_blitVao);
        fixed (float* p = vertices) _blitVbo = Rlgl.LoadVertexBuffer(p, vertices.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(0, 3, RlglConstants.Float, false, stride, 0); Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, RlglConstants.Float, false, stride, 3 * sizeof(float)); Rlgl.EnableVertexAttribute(1);
        fixed (int* p = indices) _blitEbo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(int), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Dead objects are listed first and removed afterwards, so neither dictionary is changed while
    /// its keys are being walked.
    /// </summary>
    void FreeDestroyed()
    {
        _deadMeshes.Clear();
        foreach (Mesh m in _meshes.Keys) if (m.destroyed) _deadMeshes.Add(m);
        foreach (Mesh m in _deadMeshes) { _meshes[m].Release(); _meshes.Remove(m); }
        _deadTextures.Clear();
        // A render texture whose image was released counts as dead too; if it is used again,
        // TextureFor makes a new entry.
        foreach (Texture t in _textures.Keys) if (t.destroyed || (t is RenderTexture rt && !rt.IsCreated())) _deadTextures.Add(t);
        foreach (Texture t in _deadTextures) { _textures[t].Release(); _textures.Remove(t); }
    }
}
