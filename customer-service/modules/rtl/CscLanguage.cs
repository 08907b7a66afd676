using Client.Sdk;

namespace Client.CustomerService;

/// <summary>The one switch of right-to-left layout: the SDK language is Arabic.</summary>
public static class CscLanguage
{
    public static bool IsArabic => VornSDKLanguageService.Instance.VornSdkLanguage.Name == nameof(VornSDKLanguageService.LanguageType.AR);
}
