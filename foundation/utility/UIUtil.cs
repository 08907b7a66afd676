using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>
/// Reaching a widget as the node at a child path ("a/b/c", inactive children included) under a known
/// node and changing one thing on it. Every operation takes a transform or a scene object; an absent
/// start, a path that leads nowhere or a node without the needed component changes nothing and answers
/// none, false or "". Main thread only.
/// </summary>
public static partial class UIUtil
{
    /// <summary>The node the path names under <paramref name="trans"/>; <paramref name="trans"/> itself for an empty path.</summary>
    public static Transform? GetTransform(Transform? trans, string? path)
    {
        if (!trans.IsAlive()) return null;
        if (string.IsNullOrEmpty(path)) return trans;
        Transform current = trans!;
        foreach (string name in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < current.childCount; i++)
            {
                Transform child = current.GetChild(i);
                if (child.IsAlive() && child.name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public static Transform? GetTransform(SceneObject? go, string? path) => go.IsAlive() ? GetTransform(go!.transform, path) : null;

    public static SceneObject? GetGameObject(Transform? trans, string? path) => GetTransform(trans, path)?.sceneObject;

    public static SceneObject? GetGameObject(SceneObject? go, string? path) => GetTransform(go, path)?.sceneObject;

    public static T? GetComponent<T>(Transform? trans, string? path) where T : class => GetTransform(trans, path)?.GetComponent<T>();

    public static T? GetComponent<T>(SceneObject? go, string? path) where T : class => GetTransform(go, path)?.GetComponent<T>();

    public static void SetComponentEnable<T>(Transform? trans, string? path, bool enable) where T : Behaviour
    {
        T? component = GetComponent<T>(trans, path);
        if (component.IsAlive()) component!.enabled = enable;
    }

    public static void SetComponentEnable<T>(SceneObject? go, string? path, bool enable) where T : Behaviour
    {
        if (go.IsAlive()) SetComponentEnable<T>(go!.transform, path, enable);
    }

    /// <summary>Shows or hides the node; with <paramref name="hierarchy"/>, every node below it as well.</summary>
    public static void SetActive(Transform? trans, string? path, bool active, bool hierarchy = false)
    {
        Transform? node = GetTransform(trans, path);
        if (node == null) return;
        if (active) node.sceneObject.Show();
        else node.sceneObject.Hide();
        if (!hierarchy) return;
        for (int i = 0; i < node.childCount; i++) SetActive(node.GetChild(i), "", active, true);
    }

    public static void SetActive(SceneObject? go, string? path, bool active, bool hierarchy = false)
    {
        if (go.IsAlive()) SetActive(go!.transform, path, active, hierarchy);
    }

    /// <summary>Shows or hides every direct child of the node, not the node itself.</summary>
    public static void SetAllChildActive(Transform? trans, string? path, bool active, bool hierarchy = false)
    {
        Transform? node = GetTransform(trans, path);
        if (node == null) return;
        for (int i = 0; i < node.childCount; i++) SetActive(node.GetChild(i), "", active, hierarchy);
    }

    public static void SetAllChildActive(SceneObject? go, string? path, bool active, bool hierarchy = false)
    {
        if (go.IsAlive()) SetAllChildActive(go!.transform, path, active, hierarchy);
    }

    /// <summary>Whether the node itself is active (its parents aside); false when it is absent.</summary>
    public static bool IsActive(Transform? trans, string? path) => GetTransform(trans, path)?.sceneObject.activeSelf ?? false;

    public static bool IsActive(SceneObject? go, string? path) => go.IsAlive() && IsActive(go!.transform, path);

    public static void SetScale(Transform? trans, string? path, Vector3 scale)
    {
        Transform? node = GetTransform(trans, path);
        if (node != null) node.localScale = scale;
    }

    public static void SetScale(SceneObject? go, string? path, Vector3 scale)
    {
        if (go.IsAlive()) SetScale(go!.transform, path, scale);
    }

    public static void SetLocalPosition(Transform? trans, string? path, Vector3 localPos)
    {
        Transform? node = GetTransform(trans, path);
        if (node != null) node.localPosition = localPos;
    }

    public static void SetLocalPosition(SceneObject? go, string? path, Vector3 localPos)
    {
        if (go.IsAlive()) SetLocalPosition(go!.transform, path, localPos);
    }

    public static void SetTransSizeDelta(Transform? trans, string? path, Vector2 size)
    {
        if (GetTransform(trans, path) is RectTransform rect) rect.sizeDelta = size;
    }

    public static void SetTransSizeDelta(SceneObject? go, string? path, Vector2 size)
    {
        if (go.IsAlive()) SetTransSizeDelta(go!.transform, path, size);
    }

    /// <summary>Destroys every direct child's scene object; the engine removes them at the end of the frame.</summary>
    public static void DestroyAllChild(Transform? trans, string? path)
    {
        Transform? node = GetTransform(trans, path);
        if (node == null) return;
        for (int i = 0; i < node.childCount; i++) EngineObject.Destroy(node.GetChild(i).sceneObject);
    }

    public static void DestroyAllChild(SceneObject? go, string? path)
    {
        if (go.IsAlive()) DestroyAllChild(go!.transform, path);
    }

    public static void DestroySelf(Transform? trans, string? path)
    {
        Transform? node = GetTransform(trans, path);
        if (node != null) EngineObject.Destroy(node.sceneObject);
    }

    public static void DestroySelf(SceneObject? go, string? path)
    {
        if (go.IsAlive()) DestroySelf(go!.transform, path);
    }

    public static void SetLayer(Transform? trans, string? path, string layerName)
    {
        Transform? node = GetTransform(trans, path);
        if (node != null) Util.SetLayer(node.sceneObject, layerName);
    }

    public static void SetLayer(SceneObject? go, string? path, string layerName)
    {
        if (go.IsAlive()) SetLayer(go!.transform, path, layerName);
    }

    /// <summary>The name of the node's layer; "" when the node is absent.</summary>
    public static string GetLayer(Transform? trans, string? path)
    {
        Transform? node = GetTransform(trans, path);
        return node == null ? "" : LayerMask.LayerToName(node.sceneObject.layer);
    }

    public static string GetLayer(SceneObject? go, string? path) => go.IsAlive() ? GetLayer(go!.transform, path) : "";

    /// <summary>Makes the child node a child of the parent node, keeping its world position, when both are present.</summary>
    public static void SetParent(Transform? parent, string? parentPath, Transform? child, string? childPath)
    {
        Transform? parentNode = GetTransform(parent, parentPath);
        Transform? childNode = GetTransform(child, childPath);
        if (parentNode != null && childNode != null) childNode.SetParent(parentNode, true);
    }

    public static void SetParent(SceneObject? parent, string? parentPath, SceneObject? child, string? childPath)
    {
        if (parent.IsAlive() && child.IsAlive()) SetParent(parent!.transform, parentPath, child!.transform, childPath);
    }

    /// <summary>Calls <paramref name="handler"/> for every direct child of <paramref name="parent"/>, in order.</summary>
    public static void HandleAllChildTransform(Transform? parent, Action<Transform>? handler)
    {
        if (!parent.IsAlive() || handler == null) return;
        for (int i = 0; i < parent!.childCount; i++) handler(parent.GetChild(i));
    }
}
