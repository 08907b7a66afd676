namespace Engine;

/// <summary>
/// The registry of native classes, standing in for the phone's bridge to its native runtime: a class
/// is registered by its full name with a factory for its objects and, optionally, its static members.
/// Code creates objects with <see cref="NativeObject.Create"/> and reaches statics with
/// <see cref="NativeClass.Find"/>; a class that is not registered does not exist. Main thread only.
/// </summary>
public static class NativeClasses
{
    static readonly Dictionary<string, Func<object?[], INativeInstance>> Factories = new(StringComparer.Ordinal);
    static readonly Dictionary<string, INativeInstance> Statics = new(StringComparer.Ordinal);
    static NativeObject? _currentActivity;

    /// <summary>Registers (or replaces) a class whose objects the factory makes from the constructor arguments.</summary>
    public static void Register(string className, Func<object?[], INativeInstance> factory, INativeInstance? statics = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        Factories[className] = factory ?? throw new ArgumentNullException(nameof(factory));
        if (statics != null) Statics[className] = statics;
    }

    /// <summary>Registers (or replaces) a class that has only static members.</summary>
    public static void RegisterStatic(string className, INativeInstance statics)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        Statics[className] = statics ?? throw new ArgumentNullException(nameof(statics));
    }

    public static bool Unregister(string className) => Factories.Remove(className) | Statics.Remove(className);

    public static bool IsRegistered(string className) => Factories.ContainsKey(className) || Statics.ContainsKey(className);

    /// <summary>
    /// The activity the application runs in, passed to native methods that need it. A plain object
    /// without members unless the native side sets its own.
    /// </summary>
    public static NativeObject currentActivity
    {
        get => _currentActivity ??= new NativeObject("Activity", new NativeInstance());
        set => _currentActivity = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static bool TryCreate(string className, object?[] args, out INativeInstance? instance)
    {
        instance = null;
        if (!Factories.TryGetValue(className, out Func<object?[], INativeInstance>? factory)) return false;
        instance = factory(args);
        return true;
    }

    internal static INativeInstance? StaticsOf(string className)
    {
        if (Statics.TryGetValue(className, out INativeInstance? statics)) return statics;
        return Factories.ContainsKey(className) ? EmptyStatics.Instance : null;
    }

    internal static void Reset()
    {
        Factories.Clear();
        Statics.Clear();
        _currentActivity = null;
    }

    sealed class EmptyStatics : NativeInstance
    {
        public static readonly EmptyStatics Instance = new();
    }
}
