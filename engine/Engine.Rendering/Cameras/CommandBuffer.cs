/*
 * Records drawing steps and replays them later: the recording methods only append a Step, and
 * nothing is drawn or set until Camera.ExecuteCommandBuffers calls Execute for a matching event.
 * Execute walks the steps in recorded order and leaves them in place, so the same list runs again
 * at the next matching event until it is cleared or released. Steps hold references, so a mesh,
 * material or texture is used in the state it has at replay. Renderer steps pass through the
 * buffer's one SubmeshFilter, which stands in for the backend.
 */
namespace Engine;

/// <summary>A recorded list of drawing steps a camera runs at a chosen point of its rendering (see <see cref="Camera.AddCommandBuffer"/>).</summary>
public sealed class CommandBuffer
{
    readonly List<Step> _steps = new();
    readonly SubmeshFilter _filter = new();

    public string name { get; set; } = "";
    public int sizeInSteps => _steps.Count;

    public void Clear() => _steps.Clear();

    /// <summary>Lets the buffer go: its steps are dropped, and a camera still holding it runs nothing.</summary>
    public void Release()
    {
        _steps.Clear();
        released = true;
    }

    /// <summary>True once <see cref="Release"/> ran.</summary>
    public bool released { get; private set; }

    public void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = -1) =>
        _steps.Add(new Step(StepKind.Blit) { source = source, destination = destination, material = material, pass = pass });

    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int submeshIndex = 0, int shaderPass = -1) =>
        _steps.Add(new Step(StepKind.DrawMesh) { mesh = mesh, matrix = matrix, material = material, submesh = submeshIndex, pass = shaderPass });

    public void DrawRenderer(Renderer renderer, Material material, int submeshIndex = 0, int shaderPass = -1) =>
        _steps.Add(new Step(StepKind.DrawRenderer) { renderer = renderer, material = material, submesh = submeshIndex, pass = shaderPass });

    /// <summary>
    /// The name becomes an id while recording, so replay sets the value by id alone.
    /// </summary>
    public void SetGlobalTexture(string propertyName, Texture? value) =>
        _steps.Add(new Step(StepKind.GlobalTexture) { propertyId = Shader.PropertyToID(propertyName), source = value });

    public void SetGlobalFloat(string propertyName, float value) =>
        _steps.Add(new Step(StepKind.GlobalFloat) { propertyId = Shader.PropertyToID(propertyName), value = value });

    internal void Execute(IRenderBackend backend, Camera camera)
    {
        // Steps must not add to or clear this same buffer during replay, as changing a list inside
        // its foreach throws.
        foreach (Step s in _steps)
        {
            switch (s.kind)
            {
                case StepKind.Blit: backend.Blit(s.source, s.destination, s.material, s.pass); break;
                // Execute does not put the former value back, so later draws see it too.
                case StepKind.GlobalTexture: Shader.SetGlobalTexture(s.propertyId, s.source); break;
                case StepKind.GlobalFloat: Shader.SetGlobalFloat(s.propertyId, s.value); break;
                case StepKind.DrawMesh:
                    // Either object may have been destroyed since recording; the step is then
                    // skipped and the rest still run.
                    if (s.mesh.IsAlive() && s.material.IsAlive())
                        backend.DrawMesh(new DrawCommand { mesh = s.mesh!, material = s.material!, submesh = s.submesh, pass = s.pass, localToWorld = s.matrix });
                    break;
                case StepKind.DrawRenderer:
                    if (!s.renderer.IsAlive()) break;
                    // Aim comes first because DrawWith sends its draws to the filter, which drops
                    // them while it has no inner backend.
                    _filter.Aim(backend, s.submesh, s.pass);
                    s.renderer!.DrawWith(_filter, camera, s.material);
                    _filter.Aim(null, 0, -1);
                    break;
            }
        }
    }

    // Lets one submesh of a renderer's draws through, with the asked pass.
    sealed class SubmeshFilter : IRenderBackend
    {
        IRenderBackend? _inner;
        int _submesh, _pass;

        public void Aim(IRenderBackend? inner, int submesh, int pass) { _inner = inner; _submesh = submesh; _pass = pass; }

        public void DrawMesh(in DrawCommand command)
        {
            // With submesh 1 aimed, a renderer issuing submeshes 0, 1 and 2 gets only 1 through.
            if (_inner == null || command.submesh != _submesh) return;
            // The command arrives read-only, so the pass is replaced on a copy.
            DrawCommand chosen = command;
            chosen.pass = _pass;
            _inner.DrawMesh(chosen);
        }

        /// <summary>
        /// The remaining calls do nothing, so a renderer step can only produce mesh draws.
        /// </summary>
        public void BeginFrame(int screenWidth, int screenHeight) { }
        public void BeginPass(in CameraPass pass) { }
        public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state) { }
        public void EndPass() { }
        public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) { }
        public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination) => false;
        public void EndFrame() { }
    }

    enum StepKind { Blit, DrawMesh, DrawRenderer, GlobalTexture, GlobalFloat }

    /// <summary>
    /// One shape serves all kinds; fields a kind does not use keep their defaults, and Execute
    /// reads only those of its kind.
    /// </summary>
    sealed class Step
    {
        public Step(StepKind kind) { this.kind = kind; }
        public readonly StepKind kind;
        public Texture? source;
        public RenderTexture? destination;
        public Material? material;
        public Mesh? mesh;
        public Renderer? renderer;
        public Matrix4x4 matrix;
        public int submesh;
        public int pass;
        public int propertyId;
        public float value;
    }
}
