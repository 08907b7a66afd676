using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// The detailed player's shadow quad: seven bone world matrices of the player's skinned mesh each frame,
/// in one reused array. The bones are looked up by name once, when created.
/// </summary>
public sealed class HighPlayerShadowController : Behaviour
{
    public const int BoneCount = 7;

    /// <summary>The bones in matrix order.</summary>
    public static readonly string[] BoneNames =
    [
        "Bip001 Spine1", "Bip001 R Thigh", "Bip001 R Calf", "Bip001 R Foot", "Bip001 L Thigh", "Bip001 L Calf", "Bip001 L Foot",
    ];

    public SkinnedMeshRenderer? _playerMeshRenderer;
    public float ParentScale = 1f;
    [NonSerialized] public Material? _shadowQuadMat;
    [NonSerialized] public int _skeletalMatrixNameID;
    [NonSerialized] public Vector3 _initScale;
    [NonSerialized] public Matrix4x4[] matrices = [];

    public int Spine1_Id = 0;
    public int RThigh_Id = 1;
    public int RCalf_Id = 2;
    public int RFoot_Id = 3;
    public int LThigh_Id = 4;
    public int LCalf_Id = 5;
    public int LFoot_Id = 6;

    protected override void Awake()
    {
        matrices = new Matrix4x4[BoneCount];
        _initScale = transform.localScale;
        transform.localScale = new Vector3(_initScale.x / ParentScale, _initScale.y / ParentScale, _initScale.z / ParentScale);
        _shadowQuadMat = GetComponent<MeshRenderer>()?.material;
        _skeletalMatrixNameID = Shader.PropertyToID(ShadowBones.SkeletalMatrix);
        GetImportantBoneIds();
    }

    /// <summary>Sets each index field to the position of its bone among the mesh's bones; a later bone of the same name wins.</summary>
    public void GetImportantBoneIds()
    {
        if (!_playerMeshRenderer.IsAlive()) return;
        for (int j = 0; j < _playerMeshRenderer!.boneCount; j++)
        {
            Transform? bone = _playerMeshRenderer.GetBone(j);
            if (!bone.IsAlive()) continue;
            string name = bone!.sceneObject.name;
            for (int k = 0; k < BoneCount; k++)
                if (name == BoneNames[k]) SetIndex(k, j);
        }
    }

    public void SetSkeletalMatrix(Matrix4x4[] matrix)
    {
        if (_shadowQuadMat.IsAlive()) _shadowQuadMat!.SetMatrixArray(_skeletalMatrixNameID, matrix);
    }

    /// <summary>The index field of bone <paramref name="k"/> of the list.</summary>
    public int IndexOf(int k) => k switch
    {
        0 => Spine1_Id,
        1 => RThigh_Id,
        2 => RCalf_Id,
        3 => RFoot_Id,
        4 => LThigh_Id,
        5 => LCalf_Id,
        _ => LFoot_Id,
    };

    protected override void LateUpdate()
    {
        SkinnedMeshRenderer? skin = _playerMeshRenderer.IsAlive() ? _playerMeshRenderer : null;
        for (int k = 0; k < BoneCount; k++)
            matrices[k] = ShadowBones.WorldOf(skin?.GetBone(IndexOf(k)));
        SetSkeletalMatrix(matrices);
    }

    void SetIndex(int k, int value)
    {
        switch (k)
        {
            case 0: Spine1_Id = value; break;
            case 1: RThigh_Id = value; break;
            case 2: RCalf_Id = value; break;
            case 3: RFoot_Id = value; break;
            case 4: LThigh_Id = value; break;
            case 5: LCalf_Id = value; break;
            default: LFoot_Id = value; break;
        }
    }
}
