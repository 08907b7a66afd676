using Client.Services;
using Engine;

namespace Client.Boot;

/// <summary>
/// The product's distribution-channel codes and the login-channel pickers of the regional edition
/// with its own account providers.
/// BUILD DATA: every code below is a placeholder of this build until the product's channel table is
/// supplied; the comparisons that use them are what the client relies on.
/// </summary>
public static class ChannelInfo
{
    // Publishers whose builds close the customer-service centre.
    public const string PUBLISHER_A = "placeholder_publisher_a";
    public const string PUBLISHER_B = "placeholder_publisher_b";
    public const string PUBLISHER_C = "placeholder_publisher_c";
    public const string PUBLISHER_D = "placeholder_publisher_d";

    // Stores whose builds close the community.
    public const string STORE_A = "placeholder_store_a";
    public const string STORE_B = "placeholder_store_b";
    public const string STORE_C = "placeholder_store_c";
    public const string STORE_D = "placeholder_store_d";

    /// <summary>The regional edition's distribution channel.</summary>
    public const string REGIONAL_CHANNEL = "placeholder_regional";

    // The regional edition's channel-info codes: two regions, each on Android and on the iPhone.
    public const string REGION_ONE_ANDROID = "placeholder_region1_android";
    public const string REGION_ONE_IOS = "placeholder_region1_ios";
    public const string REGION_TWO_ANDROID = "placeholder_region2_android";
    public const string REGION_TWO_IOS = "placeholder_region2_ios";

    // The login-channel codes the pickers answer with.
    public const string GOOGLE_LOGIN_CHANNEL = "placeholder_login_google";
    public const string APPLE_LOGIN_CHANNEL = "placeholder_login_apple";
    public const string FACEBOOK_LOGIN_CHANNEL = "placeholder_login_facebook";

    /// <summary>The one publisher channel that sends its order arguments before an order is created.</summary>
    public const string SEND_ARGS_BEFORE_ORDER_CHANNEL = PUBLISHER_B;

    /// <summary>The four publisher channels whose builds close the customer-service centre.</summary>
    public static readonly IReadOnlyList<string> CloseCustomerChannels = [PUBLISHER_A, PUBLISHER_B, PUBLISHER_C, PUBLISHER_D];

    /// <summary>The eight channels whose builds close the community.</summary>
    public static readonly IReadOnlyList<string> CloseCommunityChannels =
        [PUBLISHER_A, PUBLISHER_B, PUBLISHER_C, PUBLISHER_D, STORE_A, STORE_B, STORE_C, STORE_D];

    static readonly string[] AndroidCodes = [REGION_ONE_ANDROID, REGION_TWO_ANDROID];
    static readonly string[] IPhoneCodes = [REGION_ONE_IOS, REGION_TWO_IOS];

    /// <summary>The Google login channel for the edition's Android builds; none otherwise.</summary>
    public static string? GetGoogleAccountLoginChannel() => IsRegional(AndroidCodes) ? GOOGLE_LOGIN_CHANNEL : null;

    /// <summary>The Apple login channel for the edition's iPhone builds; "" otherwise.</summary>
    public static string GetAppleLoginChannel() => IsRegional(IPhoneCodes) ? APPLE_LOGIN_CHANNEL : "";

    /// <summary>The Facebook login channel for the edition's builds of the platform this runs on; none otherwise.</summary>
    public static string? GetFacebookAccountLoginChannel()
    {
        if (Application.platform == RuntimePlatform.Android && IsRegional(AndroidCodes)) return FACEBOOK_LOGIN_CHANNEL;
        if (Application.platform == RuntimePlatform.IPhonePlayer && IsRegional(IPhoneCodes)) return FACEBOOK_LOGIN_CHANNEL;
        return null;
    }

    static bool IsRegional(string[] codes)
    {
        AppConfig config = AppConfig.Instance;
        return config.channel == REGIONAL_CHANNEL && Array.IndexOf(codes, config.channelInfo) >= 0;
    }
}
