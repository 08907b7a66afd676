using Client.Boot;
using Client.Foundation;
using Client.Sdk;
using Engine;

namespace Client.Services;

/// <summary>The low-memory relay to the game code, the error-log forwarding to the native log, and the one-second tick. The log handler stays registered after the object goes.</summary>
public sealed partial class MonoObject
{
    /// <summary>Minimum seconds between two low-memory responses.</summary>
    public const int UnloadUnusedAssetsTime = 60;

    const string HotfixInit = "Hotfix.Init";

    float _lastUnloadUnusedAssetsTime;
    long _lastTickMidnight = -1;

    // The log handler is registered once per process: it stays when the object goes, and a later
    // object replaces rather than doubles it.
    void InitHooks()
    {
        _lastUnloadUnusedAssetsTime = Time.realtimeSinceStartup;
        Log.messageReceived -= OnLogMessage;
        Log.messageReceived += OnLogMessage;
    }

    protected override void Start() => InvokeRepeating(nameof(Tick), 0f, 1f);

    /// <summary>At most once a minute: the game code's entry, then unreferenced assets freed (not awaited) and a full collection.</summary>
    protected override void OnLowMemory()
    {
        if (Time.realtimeSinceStartup - _lastUnloadUnusedAssetsTime <= UnloadUnusedAssetsTime) return;
        HybridLauncher.Instance.InvokeHotfix(HotfixInit, null, "OnLowMemeory", []);
        ResourceRegistry.UnloadUnusedAssets();
        GC.Collect();
        _lastUnloadUnusedAssetsTime = Time.realtimeSinceStartup;
    }

    /// <summary>Errors and exceptions go to the native log on the phone players only.</summary>
    static void OnLogMessage(string message, string stackTrace, LogType type)
    {
        if (Application.platform is not (RuntimePlatform.Android or RuntimePlatform.IPhonePlayer)) return;
        if (type is not (LogType.Error or LogType.Exception)) return;
        string severity = type.ToString();
        if (VersionController.LOG_NEW < 2)
            VornSDKBaseFunction.Log(VornLogLevel.Error, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1},trace:{2}", severity, message, stackTrace), "");
        else
            UnityNativeExtension.AnalysisModule.ReportError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", severity, message), "trace:" + stackTrace);
    }

    /// <summary>Raises the gift-shop refresh once as the server time passes local midnight.</summary>
    void Tick()
    {
        ClientTimer? timer = ClientTimer.Instance;
        if (timer == null) return;
        long now = timer.GetCurrentTimeStamp();
        DateTime local = DateTimeOffset.FromUnixTimeMilliseconds(now).LocalDateTime;
        long midnight = new DateTimeOffset(local.Date).ToUnixTimeMilliseconds();
        if (_lastTickMidnight >= 0 && midnight != _lastTickMidnight) EventDispatcher.TriggerEvent(Events.REFRESH_GIFT_SHOP_PANEL);
        _lastTickMidnight = midnight;
    }
}
