using Client.Sdk;
using Engine;
using static Client.CustomerService.VornServiceVipChatMainView;

namespace Client.CustomerService;

/// <summary>What a picked file is sent as, and the largest file the chat uploads.</summary>
public static class VipChatMedia
{
    public const string MaxSizeKey = "VORN_Customer_MAX_VideoSize";
    public const string DefaultMaxSize = "20";
    const long BytesPerMegabyte = 1 << 20;

    /// <summary>A picture for a name ending in ".info" (the picker's form of a picture), a video for any other extension, none without a dot.</summary>
    public static AttachmentType? KindOf(string path)
    {
        int dot = path.LastIndexOf('.');
        if (dot < 0) return null;
        return string.Equals(path[dot..], ".info", StringComparison.Ordinal) ? AttachmentType.Pic : AttachmentType.Video;
    }

    public static string ContentType(AttachmentType kind) => kind == AttachmentType.Pic ? "image/jpeg" : "video/mpeg4";

    /// <summary>The stored limit in megabytes (a text that is not a whole number counts as the default).</summary>
    public static long LimitMegabytes()
    {
        string stored = PlayerPrefs.GetString(MaxSizeKey, DefaultMaxSize);
        return long.TryParse(stored, out long mb) && mb >= 0 ? mb : long.Parse(DefaultMaxSize);
    }

    /// <summary>Whether a file of <paramref name="bytes"/> exceeds the limit; a file of exactly the limit is sent.</summary>
    public static bool TooLarge(long bytes) => bytes > LimitMegabytes() * BytesPerMegabyte;

    /// <summary>The too-large toast, with the limit in megabytes in place of "1024KB".</summary>
    public static string TooLargeText() =>
        VornSDKLanguageService.Instance.GetStringByKey("VORN_CSC_ADDADVICE_SELECT_MOVIEW_MAX", "").Replace("1024KB", LimitMegabytes() + "MB");
}
