namespace Engine.UI;

/// <summary>Lays one object out now instead of at the next canvas update.</summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Applies every active layout group under <paramref name="root"/> and then the root's own,
    /// children before their parents, so a parent reading its children's sizes sees them placed.
    /// Inactive objects are skipped with everything under them.
    /// </summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (!root.sceneObject.activeInHierarchy) return;
        Rebuild(root);
    }

    static void Rebuild(Transform node)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.sceneObject.activeSelf) Rebuild(child);
        }
        LayoutGroup? group = node.sceneObject.GetComponent<LayoutGroup>();
        if (group != null && group.isActiveAndEnabled) group.ApplyLayout();
    }
}
