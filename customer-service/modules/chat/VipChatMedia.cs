using static Client.CustomerService.VornServiceVipChatMainView;

namespace Client.CustomerService;

/// <summary>What a picked file is sent as.</summary>
public static class VipChatMedia
{
    /// <summary>A picture for a name ending in ".info" (the picker's form of a picture), a video for any other extension, none without a dot.</summary>
    public static AttachmentType? KindOf(string path)
    {
        int dot = path.LastIndexOf('.');
        if (dot < 0) return null;
        return string.Equals(path[dot..], ".info", StringComparison.Ordinal) ? AttachmentType.Pic : AttachmentType.Video;
    }

    public static string ContentType(AttachmentType kind) => kind == AttachmentType.Pic ? "image/jpeg" : "video/mpeg4";

    /// <summary>The kind of a bubble for an attachment's wire type: 0 a picture, anything else a video.</summary>
    public static AttachmentType KindOfAttachment(long type) => type == AttachmentData.TypePicture ? AttachmentType.Pic : AttachmentType.Video;
}
