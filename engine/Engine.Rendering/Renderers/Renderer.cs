namespace Engine;

/// <summary>
/// Something cameras draw: materials (shared ones, and on first access of <see cref="material"/> or
/// <see cref="materials"/> private copies that replace them), world bounds, and whether any camera
/// drew it in the last rendered frame. Subclasses turn themselves into draw commands.
/// </summary>
public abstract class Renderer : Behaviour
{
    static readonly List<Renderer> Enabled = new();
    [SerializeField] Material?[] _materials = Array.Empty<Material?>();

    // Which slots hold this renderer's own copies; a copied renderer starts by sharing them.
    [NonSerialized] bool[] _owned = Array.Empty<bool>();

    [SerializeField] int _sortingOrder;
    public int sortingOrder { get => _sortingOrder; set => _sortingOrder = value; }
    [SerializeField] string _sortingLayerName = "Default";
    public string sortingLayerName { get => _sortingLayerName; set => _sortingLayerName = value; }
    [SerializeField] bool _receiveShadows = true;
    public bool receiveShadows { get => _receiveShadows; set => _receiveShadows = value; }

    /// <summary>Kept for the code that sets it; there are no light probes to sample here.</summary>
    [SerializeField] LightProbeUsage _lightProbeUsage = LightProbeUsage.BlendProbes;
    public LightProbeUsage lightProbeUsage { get => _lightProbeUsage; set => _lightProbeUsage = value; }

    [SerializeField] int _lightmapIndex = -1;
    /// <summary>
    /// Which of <see cref="LightmapSettings.lightmaps"/> the renderer was baked into, -1 for none. Each draw
    /// hands it to the shader as "_LightmapIndex", with <see cref="lightmapScaleOffset"/> as "_LightmapST"
    /// and the lightmap's images as "_Lightmap" and "_LightmapShadowMask".
    /// </summary>
    public int lightmapIndex { get => _lightmapIndex; set => _lightmapIndex = value; }
    [SerializeField] Vector4 _lightmapScaleOffset = new(1f, 1f, 0f, 0f);
    /// <summary>Where the renderer's lightmap coordinates lie in its lightmap: scale in xy, offset in zw.</summary>
    public Vector4 lightmapScaleOffset { get => _lightmapScaleOffset; set => _lightmapScaleOffset = value; }

    /// <summary>The frame number of the last frame a camera drew this renderer, or -1.</summary>
    public int lastRenderedFrame { get; internal set; } = -1;

    /// <summary>True when a camera drew it in the frame just rendered (or being rendered).</summary>
    public bool isVisible => lastRenderedFrame >= 0 && lastRenderedFrame >= RenderPipeline.lastRenderedFrame;

    /// <summary>Enabled renderers, for the pipeline; not a copy.</summary>
    public static IReadOnlyList<Renderer> enabledRenderers => Enabled;

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = new Material?[1];
            if (_owned.Length != _materials.Length) Array.Resize(ref _owned, _materials.Length);
            _materials[0] = value;
            _owned[0] = false;
        }
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone();
            _owned = new bool[_materials.Length];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first access; setting it makes the value the renderer's (shared) material.</summary>
    public Material? material
    {
        get => OwnMaterial(0);
        set => sharedMaterial = value;
    }

    public Material?[] materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++) OwnMaterial(i);
            return (Material?[])_materials.Clone();
        }
        set => sharedMaterials = value;
    }

    public int materialCount => _materials.Length;

    /// <summary>The material drawn for a submesh slot, without making a copy.</summary>
    public Material? GetSharedMaterialAt(int index) => (uint)index < (uint)_materials.Length ? _materials[index] : null;

    /// <summary>Bounds in world space.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Adds this renderer's draws for <paramref name="camera"/>; <paramref name="overrideMaterial"/> replaces every material when given.</summary>
    internal void DrawWith(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        lastRenderedFrame = RenderPipeline.currentFrame;
        Draw(backend, camera, overrideMaterial);
    }

    protected abstract void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial);

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    protected override void OnDestroy()
    {
        // Own copies die with their renderer; shared materials belong to whoever made them.
        for (int i = 0; i < _materials.Length && i < _owned.Length; i++)
            if (_owned[i] && _materials[i].IsAlive()) Destroy(_materials[i]);
    }

    internal static void ResetState() => Enabled.Clear();

    Material? OwnMaterial(int index)
    {
        if ((uint)index >= (uint)_materials.Length) return null;
        if (_owned.Length != _materials.Length) Array.Resize(ref _owned, _materials.Length);
        Material? shared = _materials[index];
        if (shared == null || _owned[index]) return shared;
        var copy = new Material(shared) { name = shared.name + " (Instance)" };
        _materials[index] = copy;
        _owned[index] = true;
        return copy;
    }
}
