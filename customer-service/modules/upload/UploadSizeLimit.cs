using System.Globalization;
using Engine;

namespace Client.CustomerService;

/// <summary>
/// The largest upload, in megabytes, kept in the settings under <see cref="Key"/> from the last video
/// address reply; "20" until one came. A stored value that is not a whole number of megabytes in range
/// counts as the default.
/// </summary>
public static class UploadSizeLimit
{
    public const string Key = "VORN_Customer_MAX_VideoSize";
    public const string Default = "20";
    public const long BytesPerMegabyte = 1L << 20;
    public const string SizeMaxKey = "VORN_CSC_ADDADVICE_SELECT_MOVIEW_MAX";
    const string SizePlaceholder = "1024KB";

    public static void Store(int megabytes) => PlayerPrefs.SetString(Key, megabytes.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored megabytes as text.</summary>
    public static string Megabytes
    {
        get
        {
            string stored = PlayerPrefs.GetString(Key, Default);
            if (long.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out long mb) && mb <= int.MaxValue) return stored;
            Log.Warning("upload size limit: stored value is not a number of megabytes, using " + Default);
            return Default;
        }
    }

    public static long Bytes => long.Parse(Megabytes, CultureInfo.InvariantCulture) * BytesPerMegabyte;

    /// <summary>The size text with its "1024KB" replaced by the stored megabytes and "MB".</summary>
    public static string Hint(string sizeMaxText) => sizeMaxText.Replace(SizePlaceholder, Megabytes + "MB", StringComparison.Ordinal);
}
