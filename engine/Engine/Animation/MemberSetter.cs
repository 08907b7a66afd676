/*
 * Turns a component type and a member name into a compiled delegate that writes a float into that
 * member. For answers from a cache or has Build assemble an expression tree, in which Access finds
 * the field or property and FromFloat converts the curve value to its type. AnimationBinding asks
 * for its setter while it is constructed, so an unsuitable name fails there with an
 * ArgumentException and not during sampling.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Compiled setters for animated members, made once per type and member so that playing a clip sets
/// values without reflection or boxing each frame.
/// </summary>
internal static class MemberSetter
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly Dictionary<(Type, string), Action<Component, float>> Cache = new();

    public static Action<Component, float> For(Type type, string member)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(member);
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        if (Cache.TryGetValue((type, member), out Action<Component, float>? setter)) return setter;
        setter = Build(type, member);
        // Stored only after Build succeeds, so a name that throws leaves no entry and throws again
        // on the next request.
        Cache[(type, member)] = setter;
        return setter;
    }

    static Action<Component, float> Build(Type type, string member)
    {
        ParameterExpression target = Expression.Parameter(typeof(Component), "target");
        ParameterExpression value = Expression.Parameter(typeof(float), "value");
        // The delegate accepts a Component and casts it inside, so the caller must pass an
        // instance of the given type; ClipSampler does so by looking the target up with the
        // binding's own type.
        Expression typed = Expression.Convert(target, type);

        // Splits at the first dot: "tint.r" gives head "tint" and part "r", while "a.b.c" gives
        // part "b.c", which matches no field and throws.
        int dot = member.IndexOf('.');
        string head = dot < 0 ? member : member[..dot];
        MemberExpression access = Access(typed, type, head);
        Expression body;
        if (dot < 0)
        {
            body = Expression.Assign(access, FromFloat(value, access.Type, member));
        }
        else
        {
            // Vectors and colours are values: copy, change the part, write the copy back.
            string part = member[(dot + 1)..];
            ParameterExpression copy = Expression.Variable(access.Type, "copy");
            FieldInfo partField = access.Type.GetField(part, BindingFlags.Instance | BindingFlags.Public)
                ?? throw new ArgumentException($"{access.Type.Name} has no part '{part}'", nameof(member));
            MemberExpression partAccess = Expression.Field(copy, partField);
            body = Expression.Block(new[] { copy },
                Expression.Assign(copy, access),
                Expression.Assign(partAccess, FromFloat(value, partField.FieldType, member)),
                Expression.Assign(access, copy));
        }
        return Expression.Lambda<Action<Component, float>>(body, target, value).Compile();
    }

    /// <summary>
    /// Searches one class at a time from the type upwards, because reflection on a derived type
    /// leaves out the private members of its bases. The nearest usable declaration wins; a readonly
    /// field, or a property without both accessors, is passed over and the search goes on. The
    /// getter matters because the part path reads the member before writing it back.
    /// </summary>
    static MemberExpression Access(Expression typed, Type type, string name)
    {
        for (Type? t = type; t != null; t = t.BaseType)
        {
            FieldInfo? field = t.GetField(name, Flags | BindingFlags.DeclaredOnly);
            if (field != null && !field.IsInitOnly) return Expression.Field(typed, field);
            PropertyInfo? property = t.GetProperty(name, Flags | BindingFlags.DeclaredOnly);
            if (property is { CanWrite: true, CanRead: true }) return Expression.Property(typed, property);
        }
        throw new ArgumentException($"{type.Name} has no writable field or property '{name}'", nameof(name));
    }

    static Expression FromFloat(ParameterExpression value, Type to, string member)
    {
        if (to == typeof(float)) return value;
        if (to == typeof(double)) return Expression.Convert(value, typeof(double));
        if (to == typeof(int)) return Expression.Call(typeof(MemberSetter).GetMethod(nameof(RoundToInt), BindingFlags.Static | BindingFlags.NonPublic)!, value);
        // Strictly above one half is true: 0.5 gives false, 0.51 gives true.
        if (to == typeof(bool)) return Expression.GreaterThan(value, Expression.Constant(0.5f));
        throw new ArgumentException($"'{member}' is a {to.Name}; only float, double, int and bool members can be animated", nameof(member));
    }

    /// <summary>
    /// Midpoints go to the even neighbour: 0.5 becomes 0, 1.5 becomes 2 and 2.5 becomes 2.
    /// </summary>
    static int RoundToInt(float value) => (int)MathF.Round(value);
}
