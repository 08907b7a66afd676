using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>Click listeners in the form the game uses on sounding buttons; the listener itself plays nothing.</summary>
public static partial class UIUtil
{
    /// <summary><see cref="Extend.AddListenerWithSFX"/> on the click event of the node's button.</summary>
    public static void AddClickListenerWithSFX(Transform? trans, string? path, Action? action)
    {
        Button? button = GetComponent<Button>(trans, path);
        if (button.IsAlive()) button!.onClick.AddListenerWithSFX(action);
    }

    public static void AddClickListenerWithSFX(SceneObject? go, string? path, Action? action)
    {
        if (go.IsAlive()) AddClickListenerWithSFX(go!.transform, path, action);
    }
}
