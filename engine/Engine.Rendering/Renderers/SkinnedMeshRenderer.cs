namespace Engine;

/// <summary>
/// Draws a mesh bent by bones: each frame the skinning matrix of bone i is bones[i].localToWorld
/// times the mesh's bind pose i (identity when the mesh has none), handed to the skinned shader.
/// The matrices are kept in one reused array.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [SerializeField] Transform?[] _bones = Array.Empty<Transform?>();
    [NonSerialized] Matrix4x4[] _skin = Array.Empty<Matrix4x4>();

    [SerializeField] Mesh? _sharedMesh;
    public Mesh? sharedMesh { get => _sharedMesh; set => _sharedMesh = value; }
    [SerializeField] Transform? _rootBone;
    public Transform? rootBone { get => _rootBone; set => _rootBone = value; }
    [SerializeField] bool _updateWhenOffscreen;
    public bool updateWhenOffscreen { get => _updateWhenOffscreen; set => _updateWhenOffscreen = value; }

    /// <summary>Bounds in the root bone's (or the object's) space; from the mesh until set.</summary>
    public Bounds localBounds { get => _localBounds ?? sharedMesh?.bounds ?? default; set => _localBounds = value; }
    [SerializeField] Bounds? _localBounds;

    public Transform?[] bones
    {
        get => (Transform?[])_bones.Clone();
        set
        {
            _bones = value == null ? Array.Empty<Transform?>() : (Transform?[])value.Clone();
            if (_skin.Length != _bones.Length) _skin = new Matrix4x4[_bones.Length];
        }
    }

    public int boneCount => _bones.Length;

    /// <summary>Bone <paramref name="index"/> without copying the array <see cref="bones"/> gives; none past the end.</summary>
    public Transform? GetBone(int index) => (uint)index < (uint)_bones.Length ? _bones[index] : null;

    public override Bounds bounds => RendererBounds.Transform(localBounds, (rootBone ?? transform).localToWorldMatrix);

    /// <summary>The matrices of the last draw (or computed now), one per bone.</summary>
    public ReadOnlySpan<Matrix4x4> skinningMatrices
    {
        get { ComputeSkin(); return _skin; }
    }

    protected override void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        Mesh? mesh = sharedMesh;
        if (!mesh.IsAlive()) return;
        ComputeSkin();
        bool skinned = _bones.Length > 0;
        int count = Math.Min(mesh!.subMeshCount, materialCount);
        for (int i = 0; i < count; i++)
        {
            Material? m = overrideMaterial ?? GetSharedMaterialAt(i);
            if (!m.IsAlive()) continue;
            backend.DrawMesh(new DrawCommand
            {
                mesh = mesh,
                submesh = i,
                material = m!,
                pass = -1,
                // Skinned vertices come out in world space, so the model matrix is the identity.
                localToWorld = skinned ? Matrix4x4.identity : transform.localToWorldMatrix,
                skinMatrices = skinned ? _skin : null,
                skinMatrixCount = _skin.Length,
                renderer = this,
            });
        }
    }

    void ComputeSkin()
    {
        Mesh? mesh = sharedMesh;
        int bindCount = mesh == null ? 0 : mesh.bindposeCount;
        if (_skin.Length != _bones.Length) _skin = new Matrix4x4[_bones.Length];
        for (int i = 0; i < _bones.Length; i++)
        {
            Transform? bone = _bones[i];
            Matrix4x4 world = bone.IsAlive() ? bone!.localToWorldMatrix : transform.localToWorldMatrix;
            _skin[i] = i < bindCount ? world * mesh!.GetBindpose(i) : world;
        }
    }
}
