using Engine;

namespace Client.Effects.Stadium;

/// <summary>The skeleton the 18-bone player shadows follow, and the searches that find its bones and the shadow mesh.</summary>
public static class ShadowBones
{
    public const string ShadowChild = "shadow";
    public const string SkeletalMatrix = "_skeletalMatrix";

    public static readonly int SkeletalMatrixId = Shader.PropertyToID(SkeletalMatrix);

    /// <summary>The bone names, in the order of the shadow's matrix array.</summary>
    public static readonly string[] Names =
    [
        "PELVIS", "CHEST", "HEAD", "HEAD1", "LEFT_LEG", "LEFT_FOOT", "L Toe", "RIGHT_LEG", "RIGHT_FOOT",
        "R Toe", "LEFT_SHOULDER", "LEFT_ARM", "LEFT_FOREARM", "LEFT_HAND", "RIGHT_SHOULDER", "RIGHT_ARM",
        "RIGHT_FOREARM", "RIGHT_HAND",
    ];

    /// <summary>A direct child named <paramref name="name"/>, else the first found under each child in turn.</summary>
    public static Transform? DeepFind(Transform? obj, string name)
    {
        if (!obj.IsAlive()) return null;
        Transform? direct = DirectChild(obj, name);
        if (direct != null) return direct;
        for (int i = 0; i < obj!.childCount; i++)
        {
            Transform? found = DeepFind(obj.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first direct child of that name, found without building a path.</summary>
    public static Transform? DirectChild(Transform? obj, string name)
    {
        if (!obj.IsAlive()) return null;
        for (int i = 0; i < obj!.childCount; i++)
        {
            Transform child = obj.GetChild(i);
            if (child.sceneObject.name == name) return child;
        }
        return null;
    }

    /// <summary>Hands the matrices to the material of the mesh on the child "shadow"; without that child the step is skipped.</summary>
    public static Transform? FeedShadow(Transform root, Matrix4x4[] matrices)
    {
        Transform? shadow = DirectChild(root, ShadowChild);
        Material? material = shadow == null ? null : shadow.GetComponent<MeshRenderer>()?.material;
        if (material.IsAlive()) material!.SetMatrixArray(SkeletalMatrixId, matrices);
        return shadow;
    }

    public static Matrix4x4 WorldOf(Transform? bone) => bone.IsAlive() ? bone!.localToWorldMatrix : Matrix4x4.identity;
}
