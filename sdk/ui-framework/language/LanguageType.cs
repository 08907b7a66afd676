namespace Client.Sdk;

/// <summary>The SDK library's second language numbering; the language service does not use it.</summary>
public enum LanguageType
{
    EN = 0,
    CN = 1,
    HK = 2,
    TW = 3,
    THAI = 4,
    VN = 5,
    JP = 6,
    KO = 7,
    ES = 8,
    IT = 9,
    FR = 10,
}
