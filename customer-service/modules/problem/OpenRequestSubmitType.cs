using System.Globalization;
using Engine;

namespace Client.CustomerService;

/// <summary>The form type an open request names under "submitType": a member name or its number; anything else is "other", warned.</summary>
public static class OpenRequestSubmitType
{
    const int MaxLoggedLength = 64;

    public static VornSubmitType Parse(Dictionary<string, string>? request)
    {
        if (request == null || !request.TryGetValue("submitType", out string? value)) return VornSubmitType.other;
        foreach (VornSubmitType type in Enum.GetValues<VornSubmitType>())
            if (type.ToString() == value) return type;
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) && Enum.IsDefined((VornSubmitType)number))
            return (VornSubmitType)number;
        Log.Warning("unknown submitType '" + (value.Length > MaxLoggedLength ? value[..MaxLoggedLength] : value) + "' opens the form of type other");
        return VornSubmitType.other;
    }
}
