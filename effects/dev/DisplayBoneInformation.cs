using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>A scene-building aid: lists the bones of the skinned mesh on this object and their names.</summary>
[RequireComponent(typeof(SkinnedMeshRenderer))]
public sealed class DisplayBoneInformation : Behaviour
{
    public Transform?[] BoneTransform = [];
    public List<string> BoneNames = new();
    public SkinnedMeshRenderer? meshRenderer;

    protected override void Start() => InitData();

    protected override void OnEnable() => InitData();

    public void InitData()
    {
        meshRenderer = GetComponent<SkinnedMeshRenderer>();
        BoneTransform = meshRenderer != null ? meshRenderer.bones : [];
        BoneNames.Clear();
        foreach (Transform? bone in BoneTransform) BoneNames.Add(bone.IsAlive() ? bone!.name : "");
    }
}
