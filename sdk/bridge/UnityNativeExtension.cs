using Engine;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>
/// The client's entry into the native bridge, on the object "UnityNativeExtension" to which the
/// native side addresses its messages. Creating it installs the bridge and the callback receiver.
/// One for the run, kept across scene loads; main thread only.
/// </summary>
public class UnityNativeExtension : Behaviour
{
    /// <summary>The object template of the extension among the built-in resources.</summary>
    public const string PATH = "AppDelegate/Prefabs/UnityNativeExtension";

    const string ObjectName = "UnityNativeExtension";
    const string AndroidGameConfig = "game_config.properties";
    const string IPhoneGameConfig = "Data/Raw/game_config.properties";

    static UnityNativeExtension? _instance;
    // No operation switches the debug log on in this build.
    static readonly bool _openLog = false;
    static AnalysisModule? _analysisModule;

    VornSDKBaseFunction.VornSDKType _sdkType = VornSDKBaseFunction.VornSDKType.Vorn;

    static UnityNativeExtension() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The current instance, or none.</summary>
    public static UnityNativeExtension? Instance => _instance;

    /// <summary>The one analytics module of the process, created on first use.</summary>
    public static AnalysisModule AnalysisModule => _analysisModule ??= new AnalysisModule();

    /// <summary>Creates the extension from its template once; later calls do nothing. A missing template is an error.</summary>
    public static void Initialize()
    {
        if (_instance.IsAlive()) return;
        ObjectTemplate template = ResourceRegistry.Load<ObjectTemplate>(PATH)
            ?? throw new InvalidOperationException($"No object template at '{PATH}'");
        SceneObject extension = Instantiate(template);
        extension.name = ObjectName;
    }

    /// <summary>Logs in through a channel and remembers it for <see cref="SwitchAccount"/>; the outcome arrives as a callback.</summary>
    public void Login(VornSDKBaseFunction.VornSDKType type)
    {
        _sdkType = type;
        VornSDKBaseFunction.SdkLoginWithType(type, "");
    }

    /// <summary>Logs the channel of the last login out (<c>Vorn</c> before any login).</summary>
    public void SwitchAccount() => VornSDKBaseFunction.SdkLogoutWithType(_sdkType);

    public bool IsSupportAppleLogin()
        => Application.platform == RuntimePlatform.IPhonePlayer
           && GetDeviceInfo(VornSDKBaseFunction.VornPhoneInfoType.SupportAppleLogin) == "true";

    public static bool IsReplayKit()
        => Application.platform == RuntimePlatform.IPhonePlayer
           && GetDeviceInfo(VornSDKBaseFunction.VornPhoneInfoType.SupportRePlay) == "true";

    /// <summary>
    /// One device-information value: the member of that kind in the native answer; the empty text when
    /// the answer is empty, not an object or lacks the member, none when the member is not a text.
    /// </summary>
    public static string? GetDeviceInfo(VornSDKBaseFunction.VornPhoneInfoType type)
    {
        string? answer = VornSDKBaseFunction.FetchdeviceSysInfo([type]);
        if (string.IsNullOrEmpty(answer)) return "";
        JObject json;
        try
        {
            if (Client.Foundation.JsonText.Parse(answer) is not JObject parsed) return "";
            json = parsed;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return "";
        }
        if (!json.TryGetValue(type.ToString(), out JToken? member)) return "";
        return member is JValue { Type: JTokenType.String } text ? (string?)text : null;
    }

    /// <summary>The configuration file's text from the native side on a phone; the empty text elsewhere.</summary>
    public static string? GetGameConfig() => Application.platform switch
    {
        RuntimePlatform.Android => VornSDKBaseFunction.GetStringForFile(AndroidGameConfig),
        RuntimePlatform.IPhonePlayer => VornSDKBaseFunction.GetStringForFile(IPhoneGameConfig),
        _ => "",
    };

    /// <summary>Opens the trimmed URL: through the native side on a phone, with the engine's opener elsewhere.</summary>
    public static void OpenURL(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        string trimmed = url.Trim();
        if (Application.isMobilePlatform) VornSDKBaseFunction.OpenUrl(trimmed);
        else Application.OpenURL(trimmed);
    }

    /// <summary>An error-level trace, written only while the native debug log is switched on, which nothing does.</summary>
    public static void DebugLog(string log)
    {
        if (_openLog) Log.Error(log);
    }

    protected override void Awake()
    {
        _instance = this;
        Log.Warning("UnityNativeExtension Awake");
        DontDestroyOnLoad(sceneObject);
        sceneObject.AddComponent<VornSDKBaseManager>();
    }
}
