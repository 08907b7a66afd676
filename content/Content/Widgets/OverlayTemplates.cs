using Client.Boot;
using Engine;
using Engine.UI;

namespace Client.Content.Widgets;

/// <summary>The screen lock (a clear full-screen target above everything, its raycaster off until locked) and the top message bar (a panel holding "Text").</summary>
public static class OverlayTemplates
{
    public static ObjectTemplate ScreenLockTemplate() => ObjectTemplate.Create("ScreenLock", root =>
    {
        UiBuild.AddOverlayCanvas(root, 30000);
        UiBuild.Stretch("Blocker", root.transform).sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        root.AddComponent<ScreenLock>();
    });

    public static ObjectTemplate TopMessageBarTemplate() => ObjectTemplate.Create("TopMessageBar", root =>
    {
        UiBuild.AddOverlayCanvas(root, 20000);
        RectTransform panel = UiBuild.Rect("Panel", root.transform, new Vector2(640f, 64f));
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 0.5f);
        Image back = panel.sceneObject.AddComponent<Image>();
        back.color = new Color(0.1f, 0.1f, 0.16f, 0.92f);
        back.raycastTarget = false;
        Text text = UiBuild.Label("Text", panel, new Vector2(620f, 56f), "", 22);
        text.raycastTarget = false;
        root.AddComponent<TopMessageBarController>();
    });
}
