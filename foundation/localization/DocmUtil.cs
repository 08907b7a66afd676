using System.Globalization;

namespace Client.Foundation;

/// <summary>Localised labels of enumeration values.</summary>
public static class DocmUtil
{
    /// <summary>The key's text, formatted when <paramref name="values"/> holds any; empty for an empty or missing key.</summary>
    public static string GetLabelByKey(string? key, params object?[]? values)
    {
        if (string.IsNullOrEmpty(key))
            return string.Empty;
        var service = LanguageService.Instance;
        if (values != null && values.Length > 0)
            return service.GetStringFormatByKey(key, values);
        return service.GetStringByKey(key, string.Empty);
    }

    /// <summary>The label of a team position 0 to 5; empty for other values.</summary>
    public static string GetPosName(int pos)
        => pos >= 0 && pos <= 5 ? GetLabelByKey("Enum/TeamPositin/" + pos.ToString(CultureInfo.InvariantCulture)) : string.Empty;

    /// <summary>The label of a player attribute 1 to 14; empty for other values.</summary>
    public static string GetAttributeName(int attr)
        => attr >= 1 && attr <= 14 ? GetLabelByKey("Enum/PlayerCapAttr/" + attr.ToString(CultureInfo.InvariantCulture)) : string.Empty;
}
