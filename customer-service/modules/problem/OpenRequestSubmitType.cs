using System.Globalization;
using Engine;

namespace Client.CustomerService;

/// <summary>The form type an open request names under "submitType": a member name or its number; anything else is "other", warned.</summary>
public static class OpenRequestSubmitType
{
    public const int Other = 5;

    static readonly Dictionary<string, int> Types = new(StringComparer.Ordinal)
    {
        ["reply"] = -2, ["suggest"] = -1, ["login"] = 0, ["pay"] = 1, ["active"] = 2, ["game"] = 3, ["player"] = 4, ["other"] = Other,
    };

    public static int Parse(Dictionary<string, string>? request)
    {
        if (request == null || !request.TryGetValue("submitType", out string? value)) return Other;
        if (Types.TryGetValue(value, out int type)) return type;
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) && Types.ContainsValue(number)) return number;
        Log.Warning("unknown submitType '" + value + "' opens the form of type other");
        return Other;
    }
}
