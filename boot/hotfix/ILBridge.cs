using Engine;

namespace Platform;

/// <summary>
/// The registry of the loaded game code's types by full name, and the factory that makes objects of
/// them. Empty until <see cref="Init"/>; main thread only.
/// </summary>
public static class ILBridge
{
    private const string Uninitialized = "ILBridge Uninitialized";

    private static Func<string, object?>? func;
    private static readonly Dictionary<string, Type> hotfixTypes = new(StringComparer.Ordinal);
    private static bool isInit;

    static ILBridge() => EngineHost.ProcessReset += () =>
    {
        func = null;
        hotfixTypes.Clear();
        isInit = false;
        Generation++;
    };

    /// <summary>Changes whenever the registry is filled or emptied, so a type resolved earlier can be trusted while it stays.</summary>
    internal static int Generation { get; private set; }

    /// <summary>Fills the registry; the first type of a full name wins. A later call replaces factory and registry.</summary>
    public static void Init(Func<string, object?>? createInstance, IReadOnlyList<Type> types)
    {
        isInit = true;
        Generation++;
        func = createInstance;
        hotfixTypes.Clear();
        foreach (Type type in types)
            if (type.FullName != null) hotfixTypes.TryAdd(type.FullName, type);
    }

    /// <summary>The registered type of that full name; none (logged) when there is none. Before <see cref="Init"/> an error.</summary>
    public static Type? GetType(string fullType)
    {
        if (!isInit) throw new NullReferenceException(Uninitialized);
        if (hotfixTypes.TryGetValue(fullType, out Type? type)) return type;
        Log.Error("不存在的脚本：" + fullType);
        return null;
    }

    /// <summary>A new object through the factory, or none without one. Before <see cref="Init"/> an error.</summary>
    public static object? CreateInstance(string fullType)
    {
        if (!isInit) throw new NullReferenceException(Uninitialized);
        return func?.Invoke(fullType);
    }

    /// <summary>A new list of the registered types. Before <see cref="Init"/> an error.</summary>
    public static List<Type> GetHotFixTypes()
    {
        if (!isInit) throw new NullReferenceException(Uninitialized);
        return new List<Type>(hotfixTypes.Values);
    }
}
