using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;

namespace Client.CustomerService;

/// <summary>Sprite lookup in the centre's atlas and the pointer test of its pages.</summary>
public static class VornUtil
{
    static readonly List<RaycastResult> Hits = new();

    /// <summary>The sprite of that name from the centre's atlas; none without the atlas cache.</summary>
    public static Sprite? LoadSprite(string spriteName) => VornSDKUIAtlasController.instance?.LoadSprite(spriteName, VornCSCDataManager.SPRITE_ATLAS_PATH);

    /// <summary>Whether the pointer is over the UI: over anything, or only over objects named <paramref name="IgnoreUiName"/> when one is given.</summary>
    public static bool IsPointerOverUIObject(string IgnoreUiName)
    {
        EventSystem? events = EventSystem.current;
        if (events == null) return false;
        var pointer = new PointerEventData(events) { position = new Vector2(Input.mousePosition.x, Input.mousePosition.y) };
        Hits.Clear();
        events.RaycastAll(pointer, Hits);
        bool any = false;
        foreach (RaycastResult hit in Hits)
            if (string.IsNullOrEmpty(IgnoreUiName) || hit.gameObject?.name == IgnoreUiName) any = true;
        Hits.Clear();
        return any;
    }
}
