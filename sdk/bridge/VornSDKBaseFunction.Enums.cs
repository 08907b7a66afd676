namespace Client.Sdk;

// The enumerations of the native operations. Their member names are the texts the native side reads,
// so they stay spelled exactly as it spells them.
public partial class VornSDKBaseFunction
{
    /// <summary>Login and payment channels.</summary>
    public enum VornSDKType
    {
        Vorn = 0, Channel = 1, QQ = 2, WeChat = 3, ShanYan = 4, SinaWeibo = 5, FaceBook = 6, Twitter = 7,
        Instagram = 8, Apple = 9, Google = 10, MyCard = 11, Alipay = 12, GOOGLE = 13, APPLE = 14, PAYPAL = 15,
        TUSKOM_VISITOR = 16, TUSKOM_FACEBOOK = 17, TUSKOM_GOOGLE = 18, TUSKOM_APPLE = 19, TUSKOM_SOCIAL = 20,
        QUILLON = 21, CODAPAY = 22, DOUYIN = 23, TUSKOM_AUTO_LOGIN = 24,
    }

    public enum VornShareWayType
    {
        WeChatFriend = 0, WeChatFriendCircle = 1, QQFriend = 2, QQSpace = 3, SinaWeibo = 4, Facebook = 5,
        Twitter = 6, Instagram = 7, Apple = 8, Gallery = 9, TikTok = 10,
    }

    public enum VornShareType { Image = 0, Url = 1, Video = 2, Text = 3 }

    /// <summary>Tracking services.</summary>
    public enum VornTraceSDKType
    {
        ALL = 0, Adjust = 1, DataEye = 2, TalkingData = 3, TrackingIO = 4, TouTiao = 5, Firebase = 6, AppsFlyer = 7,
    }

    /// <summary>Tracked events.</summary>
    public enum VornTraceType
    {
        OnRegister = 0, OnLogin = 1, OnSetLevel = 2, OnShare = 3, OnStartPay = 4, OnPay = 5, OnReward = 6,
        OnPurchase = 7, OnUse = 8, OnMissionBegin = 9, OnMissionCompleted = 10, OnMissionFail = 11, OnEvent = 12,
    }

    /// <summary>Log targets.</summary>
    public enum VornLogSDKType { ALL = 0, DebugLog = 1, VornLog = 2, VornUserLog = 3, TGA = 4 }

    public enum VornLogType { Info = 0, Warning = 1, Error = 2, CheckUrl = 3, Behavior = 4 }

    public enum VornGetMediaFilesType
    {
        ALL_FROM_GALLERY = 0, IMAGE_FROM_GALLERY = 1, VIDEO_FROM_GALLERY = 2, IMAGE_FROM_CAMERA = 3, VIDEO_FROM_CAMERA = 4,
    }

    /// <summary>Device-information kinds; VORNID is the maker's own device id.</summary>
    public enum VornPhoneInfoType
    {
        System = 0, SysVersion = 1, DevBrand = 2, DevModel = 3, GameVersion = 4, Idfa = 5, IsBand = 6,
        BandHeight = 7, CameraJurisdiction = 8, SupportRePlay = 9, SupportAppleLogin = 10, TimeZone = 11,
        Imei = 12, GAID = 13, OAID = 14, DeviceInfoJson = 15, CutoutPosition = 16, DeviceIdToken = 17,
        GetDeviceIdToken = 18, Idfv = 19, VORNID = 20, HasSimCard = 21,
    }

    /// <summary>Kinds of stored data to clear.</summary>
    public enum VornMemoryType { ALL = 0, Logs = 1, Images = 2 }

    /// <summary>Modules of the native SDK addressed by module calls; CSC is the customer-service module.</summary>
    public enum VornModule { All = 0, CSC = 1, ACCOUNT = 2 }

    public enum CallModuleEventType
    {
        on_language_changed = 0, on_show_module = 1, on_switch_account = 2, on_kcp_heart = 3, on_add_login_listener = 4,
    }

    /// <summary>Purpose of an upload.</summary>
    public enum SceneEnum { DIRECTIONALLOG = 0, GAMELOG = 1, CUSTOMERSERVICE = 2 }

    public enum VornNetWorkInfoType { isProxy = 0, isVpn = 1 }
}
