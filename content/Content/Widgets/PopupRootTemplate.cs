using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Content.Widgets;

/// <summary>
/// The popup root: an overlay canvas above the screens with the background picture "BgRenderImage"
/// and the levels "Level1".."Level4", each holding its full-screen mask "Mask1".."Mask4" (image and button).
/// </summary>
public static class PopupRootTemplate
{
    public const string PATH = "UI/Popup/PopupRoot";

    public static ObjectTemplate Build() => ObjectTemplate.Create("PopupRoot", root =>
    {
        UiBuild.AddOverlayCanvas(root, 500);
        RawImage background = UiBuild.Stretch("BgRenderImage", root.transform).sceneObject.AddComponent<RawImage>();
        background.raycastTarget = false;
        background.sceneObject.SetActive(false);
        for (int i = 1; i <= 4; i++)
        {
            RectTransform level = UiBuild.Stretch("Level" + i, root.transform);
            RectTransform mask = UiBuild.Stretch("Mask" + i, level);
            mask.sceneObject.AddComponent<Image>().color = new Color(0f, 4f / 255f, 30f / 255f, 0.85f);
            mask.sceneObject.AddComponent<Button>().transition = Selectable.Transition.None;
        }
        root.AddComponent<PopupController>();
    });
}
