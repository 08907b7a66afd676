using Engine;
using Engine.UI;

namespace Startup.Tests;

/// <summary>What the player sees: the login view's texts and the popups standing, by template name.</summary>
public static class Screens
{
    public static string? LoginText(string child)
        => SceneObject.Find("Login")?.transform.Find(child)?.GetComponent<Text>()?.text;

    /// <summary>The standing popup made from the template named <paramref name="name"/>, or none.</summary>
    public static SceneObject? Popup(string name)
    {
        SceneObject? root = SceneObject.Find("PopupRoot");
        if (root == null) return null;
        for (int level = 1; level <= 4; level++)
        {
            Transform? holder = root.transform.Find("Level" + level);
            if (holder == null) continue;
            for (int i = 0; i < holder.childCount; i++)
            {
                SceneObject child = holder.GetChild(i).gameObject;
                if (child.activeInHierarchy && child.name.StartsWith(name, StringComparison.Ordinal)) return child;
            }
        }
        return null;
    }

    public static string? PopupText(string name)
        => Popup(name)?.transform.Find("Content")?.GetComponent<Text>()?.text;
}
