using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;

[assembly: InternalsVisibleTo("Foundation.Tests")]
[assembly: InternalsVisibleTo("Bridge.Tests")]

namespace Client.Sdk;

/// <summary>
/// The analytics facade of the native extension: each report fills one reused dictionary, adds the
/// role and zone, and sends it as a trace to every tracking service. Nothing is sent in a development
/// build or without a native side. Main thread only.
/// </summary>
public class AnalysisModule
{
    readonly Dictionary<string, string?> _dic = new();

    public string RoleId { get; set; } = "";
    public string RoleName { get; set; } = "";
    public string ZoneId { get; set; } = "";
    public string ZoneName { get; set; } = "";

    public void InitInfo(string roleName, string zoneId, string zoneName)
    {
        RoleName = roleName;
        ZoneId = zoneId;
        ZoneName = zoneName;
    }

    public void OnRegister(string accountID)
    {
        RoleId = accountID;
        _dic.Clear();
        Report(VornSDKBaseFunction.VornTraceType.OnRegister);
    }

    public void OnLogin(string userId)
    {
        RoleId = userId;
        _dic.Clear();
        Report(VornSDKBaseFunction.VornTraceType.OnLogin);
    }

    public void OnPay(string productName, string productID, string payType, string currencyType, string virtualCurrMount,
        string userId, string amount, string orderId)
    {
        RoleId = userId;
        _dic.Clear();
        _dic["orderId"] = orderId;
        _dic["productName"] = productName;
        _dic["productId"] = productID;
        _dic["currencyAmount"] = amount;
        _dic["paymentType"] = payType;
        _dic["currencyType"] = currencyType;
        _dic["virtualCurrencyAmount"] = virtualCurrMount;
        Report(VornSDKBaseFunction.VornTraceType.OnPay);
    }

    /// <summary>Reports a currency gain; the kind and the balance left are not sent.</summary>
    public void GainCoin(long num, string type, long left, string reason)
    {
        _dic.Clear();
        _dic["reason"] = reason;
        _dic["num"] = num.ToString(CultureInfo.InvariantCulture);
        Report(VornSDKBaseFunction.VornTraceType.OnReward);
    }

    /// <summary>Reports a currency use; the balance left is not sent.</summary>
    public void LostCoin(int num, string type, int left, string reason)
    {
        _dic.Clear();
        _dic["item"] = type;
        _dic["num"] = num.ToString(CultureInfo.InvariantCulture);
        _dic["reason"] = reason;
        Report(VornSDKBaseFunction.VornTraceType.OnUse);
    }

    public void OnEvent(string eventId, int count)
    {
        _dic.Clear();
        _dic["eventId"] = eventId;
        _dic["count"] = count.ToString(CultureInfo.InvariantCulture);
        Report(VornSDKBaseFunction.VornTraceType.OnEvent);
    }

    public void SetCoin(int num, string type) { }

    /// <summary>Assembles the role record ("opt" 0, "roleName") and drops it.</summary>
    public void OnCreateRole(string roleName)
    {
        _dic.Clear();
        _dic["opt"] = Opt(ANALYTICS_ID.CREATE_ROLE);
        _dic["roleName"] = roleName;
    }

    /// <summary>Assembles the event record ("opt" 1, "eventId", "map") and drops it; without a dictionary it does nothing.</summary>
    public void OnEvent(string eventId, Dictionary<string, string?>? dict)
    {
        if (dict == null) return;
        _dic.Clear();
        _dic["opt"] = Opt(ANALYTICS_ID.ONEVENT_WITHDIC);
        _dic["eventId"] = eventId;
        _dic["map"] = VornSDKBaseFunction.GetJsonStringByDictionary(dict);
    }

    /// <summary>Assembles the error record ("opt" 2, "title", "error") and drops it. Never throws.</summary>
    public void ReportError(string title, string error)
    {
        _dic.Clear();
        _dic["opt"] = Opt(ANALYTICS_ID.REPORT_ERROR);
        _dic["title"] = title;
        _dic["error"] = error;
    }

    /// <summary>Assembles a record with the given "opt" and "eventId" and drops it.</summary>
    public void TraceEvent(string eventId, ANALYTICS_ID eventType)
    {
        _dic.Clear();
        _dic["opt"] = Opt(eventType);
        _dic["eventId"] = eventId;
    }

    /// <summary>
    /// The common reporting step: adds the role and zone (a dictionary already holding one of those
    /// keys is a duplicate-key error) and traces. Does nothing in a development build.
    /// </summary>
    public void BaseSdkDoAnalystics(VornSDKBaseFunction.VornTraceType traceType, Dictionary<string, string?> traceInfo,
        VornSDKBaseFunction.VornTraceSDKType traceWayType)
    {
        if (Application.isDebugBuild) return;
        ArgumentNullException.ThrowIfNull(traceInfo);
        traceInfo.Add("roleId", RoleId);
        traceInfo.Add("roleName", RoleName);
        traceInfo.Add("zoneId", ZoneId);
        traceInfo.Add("zoneName", ZoneName);
        VornSDKBaseFunction.Trace(traceWayType, traceType, traceInfo);
    }

    /// <summary>The record of the latest report, so tests can see what a caller handed over.</summary>
    internal IReadOnlyDictionary<string, string> LastRecord => _dic!;

    void Report(VornSDKBaseFunction.VornTraceType traceType)
        => BaseSdkDoAnalystics(traceType, _dic, VornSDKBaseFunction.VornTraceSDKType.ALL);

    static string Opt(ANALYTICS_ID id) => ((int)id).ToString(CultureInfo.InvariantCulture);
}
