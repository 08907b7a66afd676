/*
 * Registers a builder for each update path with WidgetContent; the builders lay out their objects
 * through UiBuild and the local Button helper. The update window holds all its states side by
 * side: news pages, forced update, mobile-data prompt and progress bar, the last two inactive at
 * first. Texts that depend on the situation are left empty here and must be filled after the
 * template is instantiated.
 */
using Client.Boot;
using Client.Content.Widgets;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Content.Startup.Update;

/// <summary>The update window and its popups: the server-error window, the confirmation popup, the picture page and the forced-update notices.</summary>
public static class UpdateTemplates
{
    public static void Register()
    {
        WidgetContent.Template(UpdateTemplatePaths.GameUpdatePopPanel, UpdateWindow);
        WidgetContent.Template(UpdateTemplatePaths.ServerErrWindow, () => Dialog("ServerErrWindow", false));
        WidgetContent.Template(UpdateTemplatePaths.HotfixConfirmPop, () => Dialog("HotfixConfirmPop", true));
        WidgetContent.Template(UpdateTemplatePaths.UpdateGameRawImage, PicturePage);
        // A foreach variable is new on each pass, so every callback keeps its own notice path.
        foreach (string notice in UpdateTemplatePaths.Notices) WidgetContent.Template(notice, () => Notice(notice));
    }

    static readonly Color Panel = new(0.08f, 0.14f, 0.3f, 1f);
    static readonly Color ButtonColour = new(0.95f, 0.6f, 0.1f, 1f);

    static ObjectTemplate UpdateWindow() => ObjectTemplate.Create("GameUpdatePopPanel", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        Transform t = root.transform;
        RectTransform bg1 = UiBuild.Stretch("Bg1", t);
        UiBuild.Stretch("bg", bg1).sceneObject.AddComponent<RawImage>();
        // Later siblings draw on top, so this opaque picture hides the Bg1 image behind it for as
        // long as it is active.
        UiBuild.Image("BgDefault", t, new Vector2(1920f, 1080f), Panel);
        RectTransform news = UiBuild.Stretch("NewVersionUI", t);
        // Holder, view, panel and content share the 1400 x 700 size of PicturePage, so one page
        // fills the view exactly.
        RectTransform holder = UiBuild.Rect("ListHolder", news, new Vector2(1400f, 700f), new Vector2(0f, 80f));
        RectTransform view = UiBuild.Rect("ScrollView", holder, new Vector2(1400f, 700f));
        view.sceneObject.AddComponent<ScrollPage>();
        RectTransform panel = UiBuild.Rect("Panel", view, new Vector2(1400f, 700f));
        UiBuild.Rect("Content", panel, new Vector2(1400f, 700f));
        // The arrows are 360 wide and centred at 760 on either side, so they reach in to 580 and
        // cover 120 units of the page, whose edge is at 700. Being created after the holder, they
        // draw over it.
        Button(news, "LeftBtn", "<", new Vector2(-760f, 80f));
        Button(news, "RightBtn", ">", new Vector2(760f, 80f));
        RectTransform force = UiBuild.Rect("Force", t, new Vector2(600f, 120f), new Vector2(0f, -420f));
        Button(force, "BtnUpdate", "Update", Vector2.zero);
        RectTransform hotfix = UiBuild.Stretch("Hotfix", t);
        RectTransform cellular = UiBuild.Rect("cellular", hotfix, new Vector2(1000f, 200f), new Vector2(0f, -400f));
        // The empty text makes Button skip its own label; SizeText takes that place.
        RectTransform update = Button(cellular, "BtnUpdate", "", new Vector2(200f, 0f));
        UiBuild.Label("SizeText", update, new Vector2(360f, 80f), "", 26);
        Button(cellular, "BtnCancel", "Cancel", new Vector2(-200f, 0f));
        cellular.sceneObject.SetActive(false);
        RectTransform progress = UiBuild.Rect("ProgressRoot", hotfix, new Vector2(1800f, 120f), new Vector2(0f, -460f));
        RectTransform progressBg = UiBuild.Image("ProgressBg", progress, new Vector2(1800f, 24f), new Color(0f, 0f, 0f, 0.6f)).rectTransform;
        // Width starts at 0, and the left anchor and pivot make the bar grow to the right only.
        // Full is 1800, the width of ProgressBg, so half done would be 900.
        Image bar = UiBuild.Image("Progress", progressBg, new Vector2(0f, 24f), ButtonColour);
        bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        bar.rectTransform.pivot = new Vector2(0f, 0.5f);
        UiBuild.Label("DetailText", progress, new Vector2(1800f, 50f), "", 28, new Vector2(0f, 50f));
        // Progress, the cellular prompt and Force all lie in the same strip near the bottom, so
        // they overlap if shown together.
        progress.sceneObject.SetActive(false);
        root.AddComponent<BigActivityPopWindowController>();
    });

    /// <summary>
    /// Returns the rect so that callers can hang further children on the button.
    /// </summary>
    static RectTransform Button(Transform parent, string name, string text, Vector2 position)
    {
        Image image = UiBuild.Image(name, parent, new Vector2(360f, 90f), ButtonColour, position);
        image.sceneObject.AddComponent<Button>();
        if (text.Length > 0) UiBuild.Label("Text", image.rectTransform, new Vector2(360f, 90f), text, 30);
        return image.rectTransform;
    }

    /// <summary>
    /// With a back button, OK spans 20 to 380 and Quit -380 to -20, leaving 40 units between them;
    /// without one, OK sits in the centre.
    /// </summary>
    static ObjectTemplate Dialog(string name, bool withBack) => ObjectTemplate.Create(name, root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(900f, 520f);
        root.AddComponent<Image>().color = Panel;
        UiBuild.Label("Content", rt, new Vector2(800f, 300f), "", 32, new Vector2(0f, 60f));
        Button(rt, "BtnOK", "OK", new Vector2(withBack ? 200f : 0f, -180f));
        if (withBack) Button(rt, "BackBtn", "Quit", new Vector2(-200f, -180f));
    });

    static ObjectTemplate PicturePage() => ObjectTemplate.Create("UpdateGameRawImage", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(1400f, 700f);
        root.AddComponent<RawImage>();
    });

    /// <summary>
    /// The object is named after the last path segment: "A/B" gives "B". A path without a slash
    /// gives index -1 + 1 = 0, hence the whole path.
    /// </summary>
    static ObjectTemplate Notice(string path) => ObjectTemplate.Create(path[(path.LastIndexOf('/') + 1)..], root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(1000f, 500f);
        UiBuild.Label("Text", rt, new Vector2(1000f, 200f), "", 34, new Vector2(0f, 100f));
        UiBuild.Label("CustomerText", rt, new Vector2(1000f, 60f), "", 26, new Vector2(0f, -60f));
        UiBuild.Label("CustomerText1", rt, new Vector2(1000f, 60f), "", 26, new Vector2(0f, -130f));
    });
}
