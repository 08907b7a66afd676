using Engine;

namespace Client.Foundation;

/// <summary>Sibling order and child visits.</summary>
public static class TransformUtil
{
    /// <summary>Swaps the places of two nodes among their siblings (also when they are neighbours); nothing when either is absent.</summary>
    public static void ExchangeSiblingIndex(Transform? tran1, Transform? tran2)
    {
        if (!tran1.IsAlive() || !tran2.IsAlive()) return;
        int first = tran1!.GetSiblingIndex();
        tran1!.SetSiblingIndex(tran2!.GetSiblingIndex());
        tran2.SetSiblingIndex(first);
    }

    /// <summary>
    /// Calls <paramref name="handle"/>(parent's object, child's object) for every direct child in order;
    /// with <paramref name="deep"/>, each call is followed at once by the child's own children. Nothing
    /// happens for an absent parent or handler.
    /// </summary>
    public static void EachChildren(Transform? parent, Action<SceneObject, SceneObject>? handle, bool deep)
    {
        if (!parent.IsAlive() || handle is null) return;
        for (int i = 0; i < parent!.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            handle(parent.sceneObject, child.sceneObject);
            if (deep) EachChildren(child, handle, true);
        }
    }
}
