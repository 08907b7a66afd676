namespace Client.Foundation;

/// <summary>Calendar helpers and date texts on date-time values.</summary>
public static partial class DateTimeExtension
{
    /// <summary>The stamp on the local clock.</summary>
    public static DateTime GetDateTime(long timeStamp) => Util.StampToDateTime(timeStamp, true);

    /// <summary>month / 4 + 1: months 1-3 give 1, 4-7 give 2, 8-11 give 3, 12 gives 4.</summary>
    public static int Season(this DateTime dateTime) => dateTime.Month / 4 + 1;
}
