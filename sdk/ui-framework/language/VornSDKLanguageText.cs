using Engine;

namespace Client.Sdk;

/// <summary>A text's language, file, key and value as set in the scene; it does nothing when it starts.</summary>
public class VornSDKLanguageText : Behaviour
{
    public string? Language;
    public string? File;
    public string? Key;
    public string? Value;
    public VornSDKLanguageService? Localization;
}
