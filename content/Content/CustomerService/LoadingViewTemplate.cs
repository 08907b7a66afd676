using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The loading overlay "ServiceSDK/VornCSCLoadingView": the full-screen blocker "backBtn" and the two
/// animations, "ballAnimation" (a ball) and "otherAnimation" (a bar).
/// </summary>
public static class LoadingViewTemplate
{
    public const string PATH = "ServiceSDK/VornCSCLoadingView";
    public static readonly Color Ball = new(1f, 0.55f, 0.1f, 1f);

    public static ObjectTemplate Build() => ObjectTemplate.Create("VornCSCLoadingView", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        CscBuild.Button("backBtn", root.transform, new Vector2(1280f, 720f), CscBuild.Clear, tinted: false);
        CscBuild.Image("ballAnimation", root.transform, new Vector2(72f, 72f), Ball).raycastTarget = false;
        CscBuild.Image("otherAnimation", root.transform, new Vector2(160f, 16f), Color.white).raycastTarget = false;
    });
}
