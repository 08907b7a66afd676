using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.NativeSdk;

/// <summary>
/// The desktop stand-in for the phone's native SDK, registered in the engine's native-class registry
/// under the call helper's class name. It answers every call as a device would and posts its
/// callbacks as native messages to "UnityNativeExtension", delivered on a later frame, never inside
/// the call. It records its latest calls and can be told to fail any function. Its own stored values
/// and log live beside the persistent data folder, not inside it, so the client's first-start wipe of
/// that folder leaves them alone, as a device keeps them apart from the app's files. Main thread
/// only, except the package copy, which runs on a worker.
/// </summary>
public sealed partial class DesktopNativeSdk
{
    /// <summary>The native class the client creates per call.</summary>
    public const string CallHelperClass = "com.diroredova.vornbasesdk.base.VornUnityCallSdkHelper";

    const string EnvelopeFunction = "onVornBaseCallUnity";
    const string ReceiverObject = "UnityNativeExtension";
    const string ReceiverMethod = "OnVORNSDKBaseNativeMessage";
    const string TypeSeparator = "{|}";
    const string DataFolderSuffix = ".native";

    /// <summary>The calls kept unless a test asks for more.</summary>
    public const int DefaultCallRecordCapacity = 1024;

    readonly NativeCallRecord _calls = new(DefaultCallRecordCapacity);
    readonly Dictionary<string, NativeFailure> _failures = new(StringComparer.Ordinal);
    readonly NativeLogFile _log;
    readonly NativePrefs _prefs;
    readonly string _persistentFolder;
    readonly List<Task> _copies = new();

    DesktopNativeSdk(string packageFolder)
    {
        this.packageFolder = Path.GetFullPath(packageFolder);
        _persistentFolder = Application.persistentDataPath;
        dataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(_persistentFolder)) + DataFolderSuffix;
        _log = new NativeLogFile(Path.Combine(dataFolder, "native-log.jsonl"));
        _prefs = new NativePrefs(Path.Combine(dataFolder, "native-prefs.json"));
    }

    /// <summary>
    /// Registers a new desktop native side (replacing an earlier one) over a package folder, the
    /// streaming-assets folder unless given. Its log is written at the end of every frame of the current host.
    /// </summary>
    public static DesktopNativeSdk Register(string? packageFolder = null)
    {
        var sdk = new DesktopNativeSdk(packageFolder ?? Application.streamingAssetsPath);
        // The helper holds no state of its own, so every object the client creates can share one.
        var helper = new CallSdkHelper(sdk);
        NativeClasses.Register(CallHelperClass, _ => helper);
        EngineHost? host = EngineHost.Current;
        if (host != null) host.FrameEnded += sdk.FlushLog;
        Application.quitting += sdk.FlushLog;
        return sdk;
    }

    /// <summary>The application package's folder: packaged files are read and copied from here.</summary>
    public string packageFolder { get; }

    /// <summary>The answer to the custom function "get_hot_version", a decimal whole number.</summary>
    public string hotVersion { get; set; } = "0";

    /// <summary>The file the media picker picks; none makes every pick fail.</summary>
    public string? mediaFile { get; set; }

    /// <summary>The client's version text ("a.b.c") behind the device kind GameVersion.</summary>
    public string clientVersion { get; set; } = Application.version;

    /// <summary>The folder of the native side's own stored values and log: the persistent data folder's sibling.</summary>
    public string dataFolder { get; }

    /// <summary>The most calls <see cref="calls"/> keeps, the latest ones; a test that follows a long session sets more.</summary>
    public int callRecordCapacity
    {
        get => _calls.capacity;
        set => _calls.capacity = value;
    }

    /// <summary>The latest calls received, in order.</summary>
    public IReadOnlyList<NativeCall> calls => _calls.Snapshot();

    /// <summary>The kept calls of one native function, in order.</summary>
    public IReadOnlyList<NativeCall> CallsOf(string function) => _calls.Snapshot().Where(c => c.Function == function).ToList();

    public void ClearCalls() => _calls.Clear();

    /// <summary>Makes every later call of the function fail in the given way, until <see cref="Heal"/>.</summary>
    public void Fail(string function, NativeFailure failure) => _failures[function] = failure;

    public void Heal(string function) => _failures.Remove(function);

    /// <summary>The local log file of log, trace and user-information calls.</summary>
    public string logFile => _log.path;

    /// <summary>Writes the buffered log lines now.</summary>
    public void FlushLog() => _log.Flush();

    /// <summary>Waits for every package copy started so far; their messages are then queued.</summary>
    public void WaitForCopies()
    {
        Task[] running;
        lock (_copies) running = _copies.ToArray();
        Task.WaitAll(running);
    }

    /// <summary>The call helper's entry: checks the function text, parses the envelope and answers.</summary>
    internal string Call(string? function, string? data)
    {
        if (function != EnvelopeFunction || data == null) return False;
        if (!TryParseEnvelope(data, out string? name, out JToken? parameter)) return False;
        _calls.Add(new NativeCall(name, parameter));
        if (_failures.TryGetValue(name, out NativeFailure failure)) return Failed(name, failure);
        try
        {
            return Answer(name, parameter);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or ArgumentException or InvalidCastException)
        {
            Log.Warning($"Desktop native side could not answer '{name}': {e.Message}");
            return False;
        }
    }

    string Failed(string function, NativeFailure failure)
    {
        switch (failure)
        {
            case NativeFailure.Throw:
                throw new InvalidOperationException($"The native side failed '{function}' on request");
            case NativeFailure.Callback when FailureCallbacks.TryGetValue(function, out string? callback):
                PostCallback(callback, null);
                break;
        }
        return False;
    }

    static bool TryParseEnvelope(string data, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? name, out JToken? parameter)
    {
        name = null;
        parameter = null;
        try
        {
            using var reader = new JsonTextReader(new StringReader(data)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is not JObject envelope) return false;
            if (envelope["functionName"] is not JValue { Type: JTokenType.String } function) return false;
            name = (string)function!;
            parameter = envelope["parameter"];
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Delivered first thing in the next frame the engine steps, so never inside the call that caused it.
    static void PostCallback(string type, string? data)
        => NativeMessages.Post(ReceiverObject, ReceiverMethod, data == null ? type : type + TypeSeparator + data);
}
