/*
 * Classifies a field's type so that it can be stored in a bundle. ValueKinds.Of tests from the
 * specific to the general and calls itself for the elements of arrays and lists, with IsRecord as
 * the last resort. NumberCount supplies the fixed length of the engine's numeric value types.
 */
using System.Reflection;

namespace Engine.Content;

/// <summary>How a field type is written in a bundle; <see cref="Unsupported"/> types are never written and refused when read.</summary>
internal enum ValueKind
{
    Unsupported,
    Bool,
    Integer,
    Float,
    String,
    Enum,
    Numbers,
    Color32,
    Reference,
    Array,
    List,
    Record,
}

internal static class ValueKinds
{
    /// <summary>How many numbers each engine value type is written as.</summary>
    public static int NumberCount(Type t)
    {
        if (t == typeof(Vector2)) return 2;
        if (t == typeof(Vector3)) return 3;
        if (t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color) || t == typeof(Rect)) return 4;
        if (t == typeof(Bounds)) return 6;
        if (t == typeof(Matrix4x4)) return 16;
        // Zero means the type is not stored as plain numbers, which Of relies on; Color32 lands
        // here and has its own kind.
        return 0;
    }

    /// <summary>
    /// The order matters. Enums, vectors and Color32 are value types, and List&lt;T&gt; is a
    /// serializable class with a parameterless constructor, so all of them would pass as records if
    /// IsRecord were asked earlier.
    /// </summary>
    public static ValueKind Of(Type t)
    {
        if (t == typeof(bool)) return ValueKind.Bool;
        if (t == typeof(string)) return ValueKind.String;
        if (t == typeof(float) || t == typeof(double)) return ValueKind.Float;
        if (t == typeof(byte) || t == typeof(sbyte) || t == typeof(short) || t == typeof(ushort) || t == typeof(int) || t == typeof(uint) || t == typeof(long) || t == typeof(ulong))
            return ValueKind.Integer;
        if (t.IsEnum) return ValueKind.Enum;
        if (NumberCount(t) > 0) return ValueKind.Numbers;
        if (t == typeof(Color32)) return ValueKind.Color32;
        if (typeof(EngineObject).IsAssignableFrom(t)) return ValueKind.Reference;
        // Support depends on the element, at any depth: int[][] is an Array because int[] is one,
        // while int[,] fails on its rank and object[] on its element.
        if (t.IsArray) return t.GetArrayRank() == 1 && Of(t.GetElementType()!) != ValueKind.Unsupported ? ValueKind.Array : ValueKind.Unsupported;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return Of(t.GetGenericArguments()[0]) != ValueKind.Unsupported ? ValueKind.List : ValueKind.Unsupported;
        // Only the type itself is judged; the kinds of a record's own fields are not examined
        // here.
        if (IsRecord(t)) return ValueKind.Record;
        return ValueKind.Unsupported;
    }

    /// <summary>Plain data types: structs, and classes marked [Serializable] with a parameterless constructor; never delegates, interfaces or abstract types.</summary>
    static bool IsRecord(Type t)
    {
        // Primitives that reach this point, such as char and nint, matched no earlier kind and
        // stay unsupported.
        if (t.IsPrimitive || t.IsPointer || t.IsByRef || t.IsAbstract || t.IsInterface || t.IsGenericTypeDefinition) return false;
        // decimal needs naming because it is a struct that IsPrimitive does not cover.
        if (typeof(Delegate).IsAssignableFrom(t) || t == typeof(object) || t == typeof(decimal)) return false;
        // Ref structs are excluded since they cannot be boxed, which reflection on their fields
        // would need.
        if (t.IsValueType) return !t.IsDefined(typeof(System.Runtime.CompilerServices.IsByRefLikeAttribute), false);
        return t.IsDefined(typeof(SerializableAttribute), false) && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
    }
}
