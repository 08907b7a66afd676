/*
 * Builds date texts by handing the numeric parts of a date to the language service, whose text
 * under each key decides order and wording; only GetHM bypasses the service.
 */
using System.Globalization;

namespace Client.Foundation;

/// <summary>Localised date texts of a date-time.</summary>
public static partial class DateTimeExtension
{
    public static string GetY(this DateTime dateTime)
        => LanguageService.Instance.GetStringFormatByKey("DateTime/Format/Y", dateTime.Year);

    public static string GetYM(this DateTime dateTime)
        => LanguageService.Instance.GetStringFormatByKey("DateTime/Format/YM", dateTime.Year, dateTime.Month);

    /// <summary>
    /// The second value is the result of Season, not the month: July 2024 passes 2024 and 2.
    /// </summary>
    public static string GetYS(this DateTime dateTime)
        => LanguageService.Instance.GetStringFormatByKey("DateTime/Format/YS", dateTime.Year, dateTime.Season());

    /// <summary>
    /// Shares its key with GetMDHM, so the time slot must still be supplied here.
    /// </summary>
    public static string GetMD(this DateTime dateTime)
        => LanguageService.Instance.GetStringFormatByKey("DateTime/Format/MD", dateTime.Month, dateTime.Day, string.Empty);

    public static string GetMDHM(this DateTime dateTime)
        => LanguageService.Instance.GetStringFormatByKey("DateTime/Format/MD", dateTime.Month, dateTime.Day, dateTime.GetHM());

    /// <summary>HH:mm on a 24-hour clock.</summary>
    public static string GetHM(this DateTime dateTime) => dateTime.ToString("HH:mm", CultureInfo.InvariantCulture);
}
