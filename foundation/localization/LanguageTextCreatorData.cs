namespace Client.Foundation;

/// <summary>What a scene author types into <see cref="LanguageTextCreator"/> while editing.</summary>
public sealed class LanguageTextCreatorData
{
    public static readonly string DefaultLanguage = "CN";
    public static readonly string DefaultFile = "Language";
    public static readonly string DefaultKey = "Moudle/Name";
    public static readonly string DefaultValue = "文本内容";

    public string Language = DefaultLanguage;
    public string File = DefaultFile;
    public string Key = DefaultKey;
    public string Value = DefaultValue;
}
