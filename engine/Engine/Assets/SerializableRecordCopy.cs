using System.Reflection;

// [Serializable] and [NonSerialized] mark what component data is, as the content expects; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Engine;

/// <summary>
/// Copies of the plain [Serializable] records (classes and structs) that component data holds, so two
/// instances of a template never share one record's run-time state. A copy starts from the record's
/// parameterless constructor (so fields that are not data keep their defaults) and takes the record's
/// data fields, public or [SerializeField] and not [NonSerialized], each remapped as component fields are.
/// </summary>
internal static class SerializableRecordCopy
{
    // Records deeper than this are left empty rather than followed into a cycle.
    const int MaxDepth = 10;
    const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    [ThreadStatic] static int _depth;

    /// <summary>Whether values of this type are records to copy rather than values to share.</summary>
    public static bool IsRecord(Type type) =>
        (type.Attributes & TypeAttributes.Serializable) != 0 && !type.IsPrimitive && !type.IsEnum && type != typeof(string) && type != typeof(decimal)
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(EngineObject).IsAssignableFrom(type)
        && !type.IsArray && !type.IsGenericType && type.Assembly != typeof(object).Assembly;

    public static object? Copy(object record, Func<object?, object?> remap)
    {
        if (_depth >= MaxDepth) return record.GetType().IsValueType ? Activator.CreateInstance(record.GetType()) : null;
        _depth++;
        try
        {
            Type type = record.GetType();
            object copy = NewInstance(type);
            for (Type? t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                foreach (FieldInfo field in Fields(t))
                    field.SetValue(copy, remap(field.GetValue(record)));
            return copy;
        }
        finally
        {
            _depth--;
        }
    }

    static object NewInstance(Type type)
    {
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        ConstructorInfo? ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return ctor != null ? ctor.Invoke(null) : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }

    static FieldInfo[] Fields(Type type)
    {
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(type, out FieldInfo[]? fields))
            {
                fields = Array.FindAll(type.GetFields(FieldFlags), static f =>
                    !f.IsInitOnly && (f.Attributes & FieldAttributes.NotSerialized) == 0 && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false)));
                FieldCache[type] = fields;
            }
            return fields;
        }
    }
}
