using System.Globalization;

namespace Client.CustomerService;

/// <summary>The name proposed for an upload: year, month, day, hour, minute and second of a UTC time, each without leading zeros, written together.</summary>
public static class UploadFileName
{
    public static string Of(DateTime utc) => string.Concat(
        new[] { utc.Year, utc.Month, utc.Day, utc.Hour, utc.Minute, utc.Second }.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
