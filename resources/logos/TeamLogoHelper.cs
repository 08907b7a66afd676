using System.Globalization;

namespace Client.Resources;

/// <summary>Reads logo strings: a decimal logo id, optionally followed by colour indexes, joined by "-".</summary>
public static class TeamLogoHelper
{
    /// <summary>
    /// True for a logo configuration, with its id and its colour indexes (three zeros for an id alone,
    /// 0 for an index that is not an integer). Null, "" and "0" are not configurations, nor is a string
    /// whose first piece is not a decimal integer.
    /// </summary>
    public static bool ParseLogoConfigStr(string? str, out int logoId, out int[] colorIndex)
    {
        logoId = -1;
        colorIndex = new int[3];
        if (string.IsNullOrEmpty(str) || str == "0") return false;
        string[] pieces = str.Split('-');
        if (!int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out logoId)) return false;
        if (pieces.Length == 1) return true;
        colorIndex = new int[pieces.Length - 1];
        for (int i = 1; i < pieces.Length; i++)
            colorIndex[i - 1] = int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) ? index : 0;
        return true;
    }
}
