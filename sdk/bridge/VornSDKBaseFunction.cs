using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;
using Newtonsoft.Json;

namespace Client.Sdk;

/// <summary>
/// The outgoing calls to the native SDK. Every call becomes a native function name and one text
/// parameter, wrapped in an envelope and handed to the transport, whose answer text comes back
/// unchanged. Used through its static members; main thread only: the keyed parameters share
/// <see cref="cacheDic"/>.
/// </summary>
public partial class VornSDKBaseFunction : Behaviour
{
    const string TransportFunction = "onVornBaseCallUnity";
    const string LocalAnswer = "false";
    const string SdkConfigFile = "vorn_sdk_config.properties";
    const string IPhoneConfigFile = "game_config.properties";

    [ThreadStatic] static StringBuilder? t_buffer;

    /// <summary>Supplies the platform font; set by the game code, empty at start.</summary>
    public static GetFont? GetFontCallBack;

    /// <summary>The one parameter dictionary, cleared and refilled by every keyed call.</summary>
    public static Dictionary<string, string?> cacheDic = new(16);

    /// <summary>Platform code: 0 no native side, 1 iPhone, 2 Android.</summary>
    public static int OS;

    /// <summary>The transport (function text, envelope text) → answer; answers "false" until one is installed.</summary>
    public static Func<string, string, string?> UnityVORNSDKCallNative = (_, _) => LocalAnswer;

    /// <summary>The envelope step (native function name, parameter text) → answer; every call goes through it.</summary>
    public static Func<string, string?, string?> UnityVORNSDKCallNativeBase = CallNativeInEnvelope;

    /// <summary>Supplies a font for native-looking texts.</summary>
    public delegate Font? GetFont();

    /// <summary>The object form: one member per entry in insertion order, values through <see cref="VornSDKBaseUtil.GetJson"/>.</summary>
    public static string GetJsonStringByDictionary(Dictionary<string, string?> keyValuePairs)
    {
        ArgumentNullException.ThrowIfNull(keyValuePairs);
        return Written(writer => WriteObject(writer, keyValuePairs));
    }

    /// <summary>The list form: an array holding the object form of each dictionary, in list order.</summary>
    public static string GetJsonStringByDictionary(List<Dictionary<string, string?>> keyValuePairs)
    {
        ArgumentNullException.ThrowIfNull(keyValuePairs);
        return Written(writer =>
        {
            writer.WriteStartArray();
            foreach (Dictionary<string, string?> pairs in keyValuePairs) WriteObject(writer, pairs);
            writer.WriteEndArray();
        });
    }

    /// <summary>Starts the native SDK; its outcome arrives as the init callbacks. "false" without a native side.</summary>
    public static string? InitSDK()
    {
        if (OS == 0 && !IsMacPlayer) return LocalAnswer;
        Engine.Log.Info("PlatformBase:InitSDK");
        return UnityVORNSDKCallNativeBase(VornSDKBaseNames.FUNCTION_INIT_SDK, "");
    }

    /// <summary>
    /// Whether a complete native SDK is present: its configuration file, read through the native
    /// side, is neither "null" nor "false". Without a native side it is not.
    /// </summary>
    public static bool IsCompleteSDK()
    {
        string? config = OS switch
        {
            2 => GetStringForFile(SdkConfigFile),
            1 => GetStringForFile(IPhoneConfigFile),
            _ => LocalAnswer,
        };
        return config != "null" && config != "false";
    }

    protected override void Awake()
    {
        Engine.Log.Info("PlatformBase:VornSDKBaseFunction:Awake");
        DontDestroyOnLoad(sceneObject);
    }

    // Written straight to text in the indented layout; only values that are objects are parsed.
    static string Written(Action<JsonWriter> write)
    {
        StringBuilder buffer = t_buffer ??= new StringBuilder(256);
        buffer.Clear();
        using (var writer = new JsonTextWriter(new StringWriter(buffer, CultureInfo.InvariantCulture)) { Formatting = Formatting.Indented })
            write(writer);
        return buffer.ToString();
    }

    static void WriteObject(JsonWriter writer, Dictionary<string, string?> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        writer.WriteStartObject();
        foreach (KeyValuePair<string, string?> pair in pairs)
        {
            writer.WritePropertyName(pair.Key);
            VornSDKBaseUtil.WriteJson(writer, pair.Value);
        }
        writer.WriteEndObject();
    }

    static string? CallNativeInEnvelope(string functionName, string? parameter)
    {
        cacheDic.Clear();
        cacheDic["functionName"] = functionName;
        cacheDic["parameter"] = parameter;
        return UnityVORNSDKCallNative(TransportFunction, GetJsonStringByDictionary(cacheDic));
    }

    static string? Send(string functionName, string? parameter) => UnityVORNSDKCallNativeBase(functionName, parameter);

    static string? SendKeyed(string functionName) => UnityVORNSDKCallNativeBase(functionName, GetJsonStringByDictionary(cacheDic));

    // The macOS desktop player has no native side of its own, yet a few families still go out there.
    static bool IsMacPlayer => Application.platform == RuntimePlatform.OSXPlayer;

    static bool MayCallOut() => OS != 0 || IsMacPlayer;
}
