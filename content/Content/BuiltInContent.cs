namespace Client.Content;

/// <summary>
/// Registers every template, scene and asset the client loads by path and that is made in code
/// rather than shipped as files. Each family of content has a registrar of its own; this calls them all.
/// </summary>
public static class BuiltInContent
{
    /// <summary>Registers all built-in content. Safe to call again after an engine reset.</summary>
    public static void Register()
    {
        Native.NativeExtensionContent.Register();
        Startup.Overlays.OverlayContent.Register();
        Timeline.TimelineSampleTemplate.Register();
        Resources.ResourceContent.Register();
        City.CityContent.Register();
        Match.MatchContent.Register();
        Sdk.SdkMonoObjectTemplate.Register();
        Widgets.WidgetContent.Register();
        CustomerService.CustomerServiceContent.Register();
        Stadium.UiEffectsContent.Register();
        Startup.Scenes.StartScenes.Register();
        Startup.Update.UpdateTemplates.Register();
    }
}
