using Client.Services;
using Engine;

namespace Client.Content.Boot;

/// <summary>
/// The start scene's built-in content: the persistent app object, the three overlays and the loading
/// figure's frames. The word lists and the loading label are files among the shipped resources.
/// </summary>
public static class BootContent
{
    public const string MonoObjectPath = "AppDelegate/Prefabs/MonoGameObject";

    /// <summary>Registers every template at its path; each is made on first load.</summary>
    public static void Register()
    {
        ResourceRegistry.Register(MonoObjectPath, () => ObjectTemplate.Create("MonoGameObject", root =>
        {
            root.AddComponent<MonoObject>();
            // The client requires exactly one server clock; it lives on the persistent object.
            root.AddComponent<ClientTimer>();
        }));
        ResourceRegistry.Register(LoadingController.PATH, () => OverlayTemplates.LoadingOverlay());
        ResourceRegistry.Register(ScreenLock.PATH, () => OverlayTemplates.ScreenLock());
        ResourceRegistry.Register(TopMessageBarController.PATH, () => OverlayTemplates.TopMessageBar());
        LoadingFigure.Register();
    }
}
