using Client.Foundation;
using Client.Sdk;
using Engine;

namespace Client.Content.CustomerService;

/// <summary>
/// The centre's root object and its own pages of both layouts, registered by path, and its texts in
/// traditional script for "HK" and "TW", converted from the simplified "CN" ones when first read.
/// </summary>
public static class CentreContent
{
    public const string RootPath = "ServiceSDK/CustomerGameobj";
    public const string TextsName = "VornCSC";
    public static readonly string[] TraditionalLanguages = { "HK", "TW" };

    public static void Register(Action<string, Func<object>> asset)
    {
        asset(RootPath, () => ObjectTemplate.Create("CustomerGameobj", _ => { }));
        foreach (string layout in CustomerServiceContent.Layouts)
        {
            bool landscape = layout == CustomerServiceContent.Layouts[0];
            asset(layout + "/" + CentreServiceCenterTemplate.Name, () => CentreServiceCenterTemplate.Build(landscape));
        }
        foreach (string language in TraditionalLanguages)
            asset(VornSDKLanguageService.LocalizationFolder + language + "/" + TextsName, TraditionalTexts);
    }

    static object TraditionalTexts()
    {
        TextAsset? simplified = ResourceRegistry.Load<TextAsset>(VornSDKLanguageService.LocalizationFolder + "CN/" + TextsName);
        return new TextAsset(TextsName, ChineseScriptConverter.Shared.ToTraditional(simplified?.text ?? ""));
    }
}
