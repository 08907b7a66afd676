using Client.Services;

namespace Client.Boot;

public sealed partial class VersionController
{
    /// <summary>Whether the customer-service centre is closed: by the switch, or for some publisher channels.</summary>
    public static bool GetIsCloseCustomer()
        => CUSTOMER_SERVICES == 1 || ChannelInfo.CloseCustomerChannels.Contains(AppConfig.Instance.channelInfo);

    /// <summary>Whether sharing is allowed: the switch is 0.</summary>
    public static bool GetIsCanShare() => SHARE == 0;

    /// <summary>Whether the community is closed: by the switch, or for some channels.</summary>
    public static bool GetIsCloseCommunity()
        => COMMUNITY == 1 || ChannelInfo.CloseCommunityChannels.Contains(AppConfig.Instance.channelInfo);

    /// <summary>True when the version server is one of the makers' internal test or development servers.</summary>
    public static bool GetIsIntranet()
    {
        string? server = GAME_SERVER;
        return server != null && (server.Contains("192.168.1", StringComparison.Ordinal) || server.Contains("-dev", StringComparison.Ordinal));
    }

    public static bool CopyrightSwitchOn() => COPYRIGHT_FUNCTION <= 0;

    /// <summary>Whether this client is the one under review: a review version is set and the client has reached it.</summary>
    public static bool GetIsReviewServer() => VERSION != 0 && AppConfig.Instance.version >= VERSION;

    public static bool GetIsSpringFestivalVersion() => AppConfig.Instance.version > 2005014;

    /// <summary>Whether the channel sends its order arguments before an order is created.</summary>
    public static bool CheckIsSendArgsBeforeCreateOrderChannel()
        => AppConfig.Instance.channelInfo == ChannelInfo.SEND_ARGS_BEFORE_ORDER_CHANNEL;
}
