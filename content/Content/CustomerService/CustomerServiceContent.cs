using Engine;

namespace Client.Content.CustomerService;

/// <summary>Registers the centre's canvas, dialog templates (both layouts) and atlas as built-in resources by path.</summary>
public static class CustomerServiceContent
{
    public static readonly string[] Layouts = { "ServiceSDK/Landscape", "ServiceSDK/Portrait" };

    public static void Register()
    {
        Asset(CustomerCanvasTemplate.PATH, CustomerCanvasTemplate.Build);
        foreach (string layout in Layouts)
        {
            Asset(layout + "/" + ChoosePopViewTemplate.Name, ChoosePopViewTemplate.Build);
            Asset(layout + "/" + MsgShowViewTemplate.Name, MsgShowViewTemplate.Build);
            foreach (var (path, build) in SelfHelpContent.Templates(layout.EndsWith("Portrait", StringComparison.Ordinal))) Asset(layout + path, build);
            ChatContent.Register(layout, Asset);
            Asset(layout + "/" + FormTemplate.Name, () => FormTemplate.Build(layout == Layouts[0]));
            RecordsContent.Register(layout, Asset);
        }
        Asset(LoadingViewTemplate.PATH, LoadingViewTemplate.Build);
        CentreContent.Register(Asset);
        // Made again after an unload: closing the centre frees its atlas.
        ResourceRegistry.Register(ServiceSpriteAtlas.PATH, () => ServiceSpriteAtlas.Build());
    }

    // Each is made on first load and kept.
    static void Asset(string path, Func<object> build)
    {
        Lazy<object> made = new(build);
        ResourceRegistry.Register(path, () => made.Value);
    }
}
