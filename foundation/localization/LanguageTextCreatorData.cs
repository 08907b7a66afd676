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

    /// <summary>Hands language, file and key to a label binding; the sample text stays with the author.</summary>
    public void CopyToLanguageText(LanguageText languageText)
    {
        ArgumentNullException.ThrowIfNull(languageText);
        languageText.Language = Language;
        languageText.File = File;
        languageText.Key = Key;
    }
}
