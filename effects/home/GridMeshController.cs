using Engine;

namespace Client.Effects;

/// <summary>Drives the grid mesh material's "_Flip" and "_Alter" every frame from its two settings.</summary>
public sealed class GridMeshController : Behaviour
{
    static readonly int FlipId = Shader.PropertyToID("_Flip");
    static readonly int AlterId = Shader.PropertyToID("_Alter");

    public bool Alter;
    readonly Material?[] _materials = new Material?[2];
    float _flip;

    /// <summary>Set by the game code.</summary>
    public float Flip { get => _flip; set => _flip = value; }

    protected override void Awake()
    {
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        Material?[] own = renderer != null ? renderer.materials : [];
        _materials[0] = own.Length > 0 ? own[0] : null;
    }

    protected override void Update()
    {
        Material? m = _materials[0];
        if (!m.IsAlive()) return;
        m!.SetFloat(FlipId, _flip);
        m.SetFloat(AlterId, Alter ? 1f : 0f);
    }
}
