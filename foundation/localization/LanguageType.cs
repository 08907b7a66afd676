namespace Client.Foundation;

/// <summary>The game's languages; the member names name the language folders and file suffixes.</summary>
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
