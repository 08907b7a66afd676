using Client.Foundation;
using Engine;

namespace Client.Effects.Stadium;

/// <summary>
/// Makes this object's skinned mesh follow the skeleton of <see cref="CopyBonesFrom"/>: each frame its
/// bones are replaced by the objects of the same names there. Writes two error lines per bone per frame.
/// </summary>
public sealed class BoneReplace : Behaviour
{
    public SceneObject? CopyBonesFrom;

    protected override void Update()
    {
        if (CopyBonesFrom.IsAlive()) ShareSkeletonInstanceWith(GetComponent<SkinnedMeshRenderer>(), CopyBonesFrom!);
    }

    /// <summary>Gives <paramref name="selfSkin"/> the bones of <paramref name="target"/> found by its own bones' names; a name not found gives none.</summary>
    public static void ShareSkeletonInstanceWith(SkinnedMeshRenderer? selfSkin, SceneObject target)
    {
        if (!selfSkin.IsAlive()) return;
        int count = selfSkin!.boneCount;
        var replaced = new Transform?[count];
        for (int j = 0; j < count; j++)
        {
            Log.Error(count);
            Log.Error(selfSkin.GetBone(0).IsNull() ? "True" : "False");
            Transform? own = selfSkin.GetBone(j);
            replaced[j] = own.IsAlive() ? FindChildRecursion(target.transform, own!.sceneObject.name) : null;
        }
        selfSkin.bones = replaced;
    }

    /// <summary>The first descendant of that name, depth first: each child before its own descendants and before its later siblings.</summary>
    public static Transform? FindChildRecursion(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            Transform c = t.GetChild(i);
            if (c.sceneObject.name == name) return c;
            Transform? below = FindChildRecursion(c, name);
            if (below != null) return below;
        }
        return null;
    }
}
