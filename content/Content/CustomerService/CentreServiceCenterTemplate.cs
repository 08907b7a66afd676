using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The service shell "/ServiceCenter" of one layout: the content area "Content" and the tab bar
/// "Root" with "Item1".."Item4", each an "Icon" (its tab's drawn icon), a "Text" and a selection "Shadow"; items 2 and 4
/// carry a "RedPointImage". Landscape puts the bar down the left side, portrait along the bottom.
/// The chat tab starts hidden: a logged-out player never sees it.
/// </summary>
public static class CentreServiceCenterTemplate
{
    public const string Name = "ServiceCenter";
    public const float LandscapeBarWidth = 200f;
    public const float PortraitBarHeight = 120f;
    public static readonly Vector2 LandscapeSize = new(1280f, 720f);
    public static readonly Vector2 PortraitSize = new(720f, 1280f);
    public static readonly Color ShadowColour = new(0f, 0f, 0f, 0.22f);
    public static readonly Color RedPoint = new(0.95f, 0.2f, 0.2f, 1f);

    public static ObjectTemplate Build(bool landscape) => ObjectTemplate.Create(Name, root =>
    {
        Vector2 size = landscape ? LandscapeSize : PortraitSize;
        root.AddComponent<RectTransform>().sizeDelta = size;
        root.AddComponent<Image>().color = CscBuild.Pale;
        Vector2 barSize = landscape ? new Vector2(LandscapeBarWidth, size.y) : new Vector2(size.x, PortraitBarHeight);
        Vector2 barAt = landscape ? new Vector2((barSize.x - size.x) / 2f, 0f) : new Vector2(0f, (barSize.y - size.y) / 2f);
        Vector2 contentSize = landscape ? new Vector2(size.x - barSize.x, size.y) : new Vector2(size.x, size.y - barSize.y);
        Vector2 contentAt = landscape ? new Vector2(barSize.x / 2f, 0f) : new Vector2(0f, barSize.y / 2f);
        CscBuild.Rect("Content", root.transform, contentSize, contentAt);
        Image bar = CscBuild.Image("Root", root.transform, barSize, Color.white, barAt);
        Vector2 itemSize = landscape ? new Vector2(barSize.x, 120f) : new Vector2(barSize.x / 4f, barSize.y);
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = landscape
                ? new Vector2(0f, barSize.y / 2f - itemSize.y * (i + 0.5f))
                : new Vector2(itemSize.x * (i - 1.5f), 0f);
            Item(bar.transform, i + 1, itemSize, at).SetActive(i != 3);
        }
    });

    static SceneObject Item(Transform bar, int number, Vector2 size, Vector2 at)
    {
        Button item = CscBuild.Button("Item" + number, bar, size, CscBuild.Clear, at, tinted: false);
        CscBuild.Image("Shadow", item.transform, size, ShadowColour).raycastTarget = false;
        Image icon = CscBuild.Image("Icon", item.transform, new Vector2(ServiceTabIcons.Size, ServiceTabIcons.Size), Color.white, new Vector2(0f, 18f));
        icon.raycastTarget = false;
        icon.sprite = ServiceTabIcons.Make(number - 1);
        CscBuild.Label("Text", item.transform, new Vector2(size.x - 8f, 36f), "", 22, Color.white, new Vector2(0f, -30f));
        if (number is 2 or 4)
        {
            Image point = CscBuild.Image("RedPointImage", item.transform, new Vector2(16f, 16f), RedPoint, new Vector2(30f, 40f));
            point.raycastTarget = false;
            point.sceneObject.SetActive(false);
        }
        return item.sceneObject;
    }
}
