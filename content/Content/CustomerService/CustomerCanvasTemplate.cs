using Client.Content.Widgets;
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The centre's canvas "ServiceSDK/CustomerCanvas": an overlay canvas above the game with the
/// background panel "BgPanel", a full-screen, invisible button that keeps taps off the game.
/// </summary>
public static class CustomerCanvasTemplate
{
    public const string PATH = "ServiceSDK/CustomerCanvas";
    public const int SortingOrder = 800;

    public static ObjectTemplate Build() => ObjectTemplate.Create("CustomerCanvas", root =>
    {
        UiBuild.AddOverlayCanvas(root, SortingOrder);
        RectTransform bg = CscBuild.Stretch("BgPanel", root.transform);
        bg.sceneObject.AddComponent<Image>().color = CscBuild.Clear;
        bg.sceneObject.AddComponent<Button>().transition = Selectable.Transition.None;
    });
}
