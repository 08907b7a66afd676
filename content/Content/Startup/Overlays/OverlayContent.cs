using Client.Services;
using Engine;

namespace Client.Content.Startup.Overlays;

/// <summary>
/// The start-up's process-wide objects: the persistent app object, the three overlays and the loading
/// figure's frames. The word lists and the loading label are files among the shipped resources.
/// </summary>
public static class OverlayContent
{
    /// <summary>Registers every template at its path; each is made on first load.</summary>
    public static void Register()
    {
        ResourceRegistry.Register(MonoObject.PATH, () => ObjectTemplate.Create("MonoGameObject", root =>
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
