using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// The data fields of a component or record type, as instantiation copies them: public fields and
/// those marked [SerializeField], not [NonSerialized], not read-only, down to (not including) the
/// engine's component bases. A derived field hides a base field of the same name.
/// </summary>
internal static class SerializedFields
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (Type? b = t; b != null && b != typeof(Behaviour) && b != typeof(Component) && b != typeof(object) && b != typeof(ValueType); b = b.BaseType)
            foreach (FieldInfo f in b.GetFields(Flags))
                if (!f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute), false)
                    && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false)) && names.Add(f.Name))
                    result.Add(f);
        return result.ToArray();
    });

    public static FieldInfo? Find(Type type, string name)
    {
        foreach (FieldInfo f in Of(type)) if (f.Name == name) return f;
        return null;
    }
}
