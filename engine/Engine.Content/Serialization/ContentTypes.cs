using System.Collections.Concurrent;

namespace Engine.Content;

/// <summary>
/// The component types a bundle may name, filled in code: a bundle's type name resolves only
/// through here, never by loading a type of that name, so a bundle cannot bring code of its own.
/// The engine's own components are registered under their full type names from the start; the
/// platform layers and the client add theirs. Safe to read from worker threads.
/// </summary>
public static class ContentTypes
{
    static readonly ConcurrentDictionary<string, Type> ByName = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<Type, string> NameByType = new();

    static ContentTypes()
    {
        foreach (Type anchor in new[] { typeof(Component), typeof(Camera), typeof(Engine.UI.Image) })
            foreach (Type t in anchor.Assembly.GetExportedTypes())
                if (IsRegistrable(t) && !typeof(Transform).IsAssignableFrom(t)) Register(t.FullName!, t);
    }

    /// <summary>Registers a component type under <paramref name="name"/> (its full type name when none).</summary>
    public static void Register<T>(string? name = null) where T : Component, new() => Register(name ?? typeof(T).FullName!, typeof(T));

    /// <summary>Registers (or replaces) a component type under a name; the type needs a public parameterless constructor.</summary>
    public static void Register(string name, Type componentType)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(componentType);
        if (!IsRegistrable(componentType)) throw new ArgumentException($"{componentType} is not a concrete component with a public parameterless constructor", nameof(componentType));
        if (ByName.TryGetValue(name, out Type? old)) NameByType.TryRemove(old, out _);
        ByName[name] = componentType;
        NameByType[componentType] = name;
    }

    public static bool Unregister(string name)
    {
        if (!ByName.TryRemove(name, out Type? t)) return false;
        NameByType.TryRemove(t, out _);
        return true;
    }

    /// <summary>The registered type of a name, or none.</summary>
    public static Type? Find(string name) => ByName.TryGetValue(name, out Type? t) ? t : null;

    /// <summary>The name a type is registered under, or none.</summary>
    public static string? NameOf(Type componentType) => NameByType.TryGetValue(componentType, out string? n) ? n : null;

    static bool IsRegistrable(Type t)
        => typeof(Component).IsAssignableFrom(t) && t is { IsAbstract: false, IsGenericTypeDefinition: false } && t.GetConstructor(Type.EmptyTypes) != null;
}
