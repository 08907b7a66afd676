using Engine;

namespace Client.Content.CustomerService;

/// <summary>The centre's root object and its own pages of both layouts, registered by path.</summary>
public static class CentreContent
{
    public const string RootPath = "ServiceSDK/CustomerGameobj";

    public static void Register(Action<string, Func<object>> asset)
    {
        asset(RootPath, () => ObjectTemplate.Create("CustomerGameobj", _ => { }));
        foreach (string layout in CustomerServiceContent.Layouts)
        {
            bool landscape = layout == CustomerServiceContent.Layouts[0];
            asset(layout + "/" + CentreServiceCenterTemplate.Name, () => CentreServiceCenterTemplate.Build(landscape));
        }
    }
}
