using Engine;
using Newtonsoft.Json;

namespace Client.Foundation;

/// <summary>Merging downloaded language data over the loaded tables; later values win.</summary>
public sealed partial class LanguageService
{
    /// <summary>Merges a downloaded language file: "language", "code" and "share" members; others are ignored.</summary>
    public void CombineLanguageAssets(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return;
        LanguageJson json;
        try
        {
            json = LanguageJson.Parse(str);
        }
        catch (JsonException ex)
        {
            Log.Error("Localization Download Invalid : " + ex.Message);
            return;
        }
        foreach (var member in json.Members)
        {
            switch (member.Name)
            {
                case CODE_KEY:
                    if (member.Object != null)
                    {
                        foreach (var kind in member.Object.Members)
                            CombineErrCode(kind.Name, kind.Object);
                    }
                    break;
                case LANGUAGE_KEY:
                    CombineLanguage(member.Object);
                    break;
                case SHARE_KEY:
                    CombineShareText(member.Object);
                    break;
            }
        }
    }

    /// <summary>Sets the downloaded texts of one server kind, creating the kind's table when needed.</summary>
    public void CombineErrCode(string serverName, LanguageJson? json)
    {
        if (string.IsNullOrEmpty(serverName) || json == null)
            return;
        foreach (var entry in json.Members)
        {
            if (!DecimalText.TryParseInt(entry.Name, out int code))
            {
                Log.Error("invalid  key --->:" + entry.Name + "in errcode json file");
                continue;
            }
            if (!ErrCodes.TryGetValue(serverName, out var table))
            {
                table = new Dictionary<int, string>();
                ErrCodes.Add(serverName, table);
            }
            table[code] = entry.Text;
        }
    }

    /// <summary>Sets downloaded whole-key texts in the merged table; the per-file tables are not touched.</summary>
    public void CombineLanguage(LanguageJson? json)
    {
        if (json == null)
            return;
        foreach (var entry in json.Members)
            Strings[entry.Name] = entry.Text;
    }

    /// <summary>Sets downloaded share texts by case id.</summary>
    public void CombineShareText(LanguageJson? json)
    {
        if (json == null)
            return;
        foreach (var entry in json.Members)
        {
            if (!DecimalText.TryParseInt(entry.Name, out int id))
            {
                Log.Error("invalid  key --->:" + entry.Name + "in share json file");
                continue;
            }
            ShareText[id] = entry.Text;
        }
    }
}
