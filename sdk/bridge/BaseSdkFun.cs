/*
 * Fixes the text identifiers used with the native side as compile-time constants, which the
 * compiler copies into calling code, so an assembly built against an older value keeps it until
 * rebuilt.
 */
namespace Client.Sdk;

/// <summary>Names of custom functions sent with <see cref="VornSDKBaseFunction.CustomFunction"/> and of custom callback types.</summary>
public class BaseSdkFun
{
    public const string ShowCgCompleted = "show_cg_completed";
    public const string GetHotVer = "get_hot_version";
    public const string FetchRecallInviteInfo = "fetch_recall_inviter_info";
    public const string DeleRecallInviteInfo = "dele_recall_inviter_info";
    public const string GetSdkInfo = "get_sdk_info";
    public const string UnityReady = "unity_ready";
    public const string DisplaySizeChanged = "vorn_base_display_size_changed";
    public const string ShowExitWindow = "show_exit_window";
    public const string GetSdkChannelInfo = "get_sdk_channel_info";
    /// <summary>
    /// Equals GetSdkChannelInfo plus "_completed", but as a separate literal, so changing one
    /// leaves the other as it was.
    /// </summary>
    public const string GetSdkChannelInfoCompleted = "get_sdk_channel_info_completed";
}
