using Engine.UI;

namespace Client.Sdk;

// Notifications, mail, calendar, messages to the native SDK's modules, and the platform font.
public partial class VornSDKBaseFunction
{
    const int NotificationKeyLimit = 500;
    const string MailSeparator = ",";

    /// <summary>Schedules notifications; 500 keys or more are refused with a log line and "false".</summary>
    public static string? UpdateNotification(Dictionary<string, string?> notifiInfo)
    {
        if (OS == 0) return LocalAnswer;
        ArgumentNullException.ThrowIfNull(notifiInfo);
        if (notifiInfo.Count >= NotificationKeyLimit)
        {
            Engine.Log.Info("ERROR:Too Many Notification Info!!!Count:" + Number(notifiInfo.Count));
            return LocalAnswer;
        }
        return Send(VornSDKBaseNames.FUNCTION_UPATENOTIFICATION, GetJsonStringByDictionary(notifiInfo));
    }

    /// <summary>Opens a mail; recipients are joined by commas, a missing list giving the empty text.</summary>
    public static string? SendMail(List<string>? toRecipients, List<string>? ccRecipients, string? title, string? content)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["toRecipients"] = toRecipients is null ? "" : string.Join(MailSeparator, toRecipients);
        cacheDic["ccRecipients"] = ccRecipients is null ? "" : string.Join(MailSeparator, ccRecipients);
        cacheDic["title"] = title;
        cacheDic["content"] = content;
        return SendKeyed(VornSDKBaseNames.FUNCTION_SENDMAINL);
    }

    public static string? AddCalendarEvent(string? title, string? description, long startTimeMillis, long endTimeMillis, int minuteAhead)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["title"] = title;
        cacheDic["description"] = description;
        cacheDic["startTimeMillis"] = Number(startTimeMillis);
        cacheDic["endTimeMillis"] = Number(endTimeMillis);
        cacheDic["minuteAhead"] = Number(minuteAhead);
        return SendKeyed(VornSDKBaseNames.FUNCTION_ADD_CALENDER_EVENT);
    }

    public static string? DeleteCalendarEvent(string? eventId)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_DELETE_CALENDER_EVENT, eventId);

    /// <summary>
    /// A message to a native module. Without a native side it is delivered back at once to the
    /// callback receiver as a call-module callback, and the answer is "true".
    /// </summary>
    public static string? CallModule(VornModule module, CallModuleEventType func, string? data)
    {
        string text = module + ListSeparator + func + ListSeparator + data;
        if (OS != 0) return Send(VornSDKBaseNames.FUNCTION_CALL_MODULE, text);
        VornSDKBaseCallBack receiver = VornSDKBaseCallBack.Instance
            ?? throw new InvalidOperationException("CallModule without a native side needs the callback receiver");
        receiver.OnVORNSDKBaseNativeMessage(VornSDKBaseNames.CALLBACK_CALL_VORN_MODULE_VIEW + VornSDKBaseCallBack.TypeSeparator + text);
        return "true";
    }

    /// <summary>Tells every native module the language changed.</summary>
    public static string? SetLanguageType(string? type) => CallModule(VornModule.All, CallModuleEventType.on_language_changed, type);

    /// <summary>The font of <see cref="GetFontCallBack"/>; none when it is not set.</summary>
    public static Font? getPlatFormFont() => GetFontCallBack?.Invoke();
}
