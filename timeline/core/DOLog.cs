using Engine;

namespace VornTimeline.Core;

/// <summary>The timeline's log entries. The engine's log keeps no context object, so <c>context</c> only names where the entry came from.</summary>
public static class DOLog
{
    const string DebugDevTemplate = "<color=#f68000>[DebugDev]</color> {0}";

    public static void Normal(object? message, EngineObject? context = null) => Log.Info(message);
    public static void Warning(object? message, EngineObject? context = null) => Log.Warning(message);
    public static void Error(object? message, EngineObject? context = null) => Log.Error(message);
    public static void DebugDev(object? message, EngineObject? context = null) => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, DebugDevTemplate, message));
}
