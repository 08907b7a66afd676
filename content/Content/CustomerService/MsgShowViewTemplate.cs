using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>The toast "MsgShowView" of both layouts: a tap area "backBtn" under the whole screen (the band takes no taps) and the band "Image" with its text "Image/MsgText".</summary>
public static class MsgShowViewTemplate
{
    public const string Name = "MsgShowView";

    public static ObjectTemplate Build() => ObjectTemplate.Create(Name, root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        CscBuild.Button("backBtn", root.transform, new Vector2(1280f, 720f), CscBuild.Clear, tinted: false);
        Image band = CscBuild.Image("Image", root.transform, new Vector2(640f, 96f), CscBuild.Ink);
        band.raycastTarget = false;
        CscBuild.Label("MsgText", band.transform, new Vector2(600f, 80f), "", 28, Color.white);
    });
}
