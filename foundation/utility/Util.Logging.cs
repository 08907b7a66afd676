using Client.Boot;
using Client.Sdk;
using Engine;

namespace Client.Foundation;

/// <summary>The logging entry points; the editing-build ones do nothing in the game.</summary>
public sealed partial class Util
{
    private const string ServerLogLabel = "Log";

    public static void EditorLog(string str) { }

    public static void EditorLogFormat(string format, params object[] args) { }

    public static void LogObject(object obj) { }

    public static void LogAndSaveToLocal(object obj, string resName) { }

    /// <summary>An error line in every build, despite the name.</summary>
    public static void LogErrorEditorOnly(object message) => Log.Error(message);

    /// <summary>
    /// Logs the message and relays it with the current call stack: to the native log while the log
    /// switch is 0 or 1, otherwise to the analytics error report.
    /// </summary>
    public static void LogAndSendToServer(object? message)
    {
        string trace = Environment.StackTrace;
        string text = message?.ToString() ?? "";
        Log.Info(text);
        if (VersionController.LOG_NEW is 0 or 1)
            VornSDKBaseFunction.Log(VornLogLevel.Error, string.Format("{0} {1},trace:{2}", ServerLogLabel, text, trace), "");
        else
            UnityNativeExtension.AnalysisModule.ReportError(string.Format("{0} {1}", ServerLogLabel, text), "trace:" + trace);
    }
}
