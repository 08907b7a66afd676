using Engine;

namespace Client.Foundation;

/// <summary>Putting a whole subtree on one layer.</summary>
public sealed partial class Util
{
    /// <summary>Sets the named layer on the object and everything below it, inactive objects included; an unknown name changes nothing.</summary>
    public static void SetLayer(SceneObject? obj, string layerName)
    {
        if (!obj.IsAlive()) return;
        int layer = LayerMask.NameToLayer(layerName);
        if (layer < 0) return;
        SetLayerRecursive(obj!.transform, layer);
    }

    private static void SetLayerRecursive(Transform node, int layer)
    {
        node.sceneObject.layer = layer;
        for (int i = 0; i < node.childCount; i++) SetLayerRecursive(node.GetChild(i), layer);
    }
}
