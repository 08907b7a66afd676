/*
 * Sends share, tracking and reward-video requests to the native SDK as a function name with one
 * parameter text, and returns the answer text. Without a native side nothing is sent and a fixed
 * text comes back. Keyed requests clear and refill the shared cacheDic, which SendKeyed turns into
 * JSON before the envelope step reuses it; Trace serialises the caller's dictionary instead.
 */
namespace Client.Sdk;

// Sharing, tracking and adverts.
public partial class VornSDKBaseFunction
{
    public static string? Share(VornShareWayType shareWayType, VornShareType shareType, string? imageUrl, string? content, string? title, string? link)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["shareWayType"] = shareWayType.ToString();
        cacheDic["shareType"] = shareType.ToString();
        cacheDic["title"] = title;
        cacheDic["content"] = content;
        cacheDic["imageUrl"] = imageUrl;
        cacheDic["link"] = link;
        return SendKeyed(VornSDKBaseNames.FUNCTION_SDK_SHARE);
    }

    /// <summary>Tracks an event; the caller's dictionary keeps "traceWayType" and "traceType" afterwards.</summary>
    public static string? Trace(VornTraceSDKType traceWayType, VornTraceType traceType, Dictionary<string, string?> traceInfo)
    {
        if (OS == 0) return LocalAnswer;
        ArgumentNullException.ThrowIfNull(traceInfo);
        // Removing first lets a caller send the same dictionary again; Add would otherwise throw
        // on the keys left by the previous call.
        traceInfo.Remove("traceWayType");
        traceInfo.Remove("traceType");
        traceInfo.Add("traceWayType", traceWayType.ToString());
        traceInfo.Add("traceType", traceType.ToString());
        return Send(VornSDKBaseNames.FUNCTION_SDK_TRACE, GetJsonStringByDictionary(traceInfo));
    }

    public static string? GetTrackingSDKInfo()
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_TRACKING_SDK_INFO, "");

    public static string? GetParameterForAdsFunction()
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_SDK_PARAMETER_FOR_ADS, "");

    public static string? SetCustomMapForRewardVideo(Dictionary<string, string?> userDataDic)
    {
        if (OS == 0) return LocalAnswer;
        // A null dictionary throws here. WriteJson later recognises the object text, so
        // {"uid":"7"} is nested under "data" as an object, not as a quoted string.
        string data = GetJsonStringByDictionary(userDataDic);
        return SendRewardVideo(nameof(SetCustomMapForRewardVideo), data);
    }

    public static string? PreLoadingForRewardVideo(string? rewardPlacementID)
        => OS == 0 ? LocalAnswer : SendRewardVideo(nameof(PreLoadingForRewardVideo), rewardPlacementID);

    /// <summary>Plays a reward video; without a native side the answer is the empty text.</summary>
    public static string? PlayAdVideoForRewardVideo(string? info)
        => OS == 0 ? "" : SendRewardVideo(nameof(PlayAdVideoForRewardVideo), info);

    /// <summary>
    /// The action names come from nameof, so renaming one of the calling methods changes the text
    /// the native side receives.
    /// </summary>
    static string? SendRewardVideo(string actionName, string? data)
    {
        cacheDic.Clear();
        cacheDic["actionName"] = actionName;
        cacheDic["data"] = data;
        return SendKeyed(VornSDKBaseNames.FUNCTION_SDK_AD_REWARD_VIDEO);
    }
}
