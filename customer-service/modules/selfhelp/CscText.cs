using Client.Sdk;

namespace Client.CustomerService;

/// <summary>A centre text by language key; a key without a text reads as the key itself.</summary>
public static class CscText
{
    public static string Get(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");
}
