namespace Client.CustomerService;

public partial class VornServiceVipChatMainView
{
    /// <summary>The kind of a bubble; an attachment's wire type 0 is a picture, 3 a video.</summary>
    public enum AttachmentType
    {
        Pic = 0,
        Text = 1,
        Video = 3,
    }
}
