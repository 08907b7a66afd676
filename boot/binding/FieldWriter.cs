using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Quorrin.Core;

/// <summary>
/// Writes one field of a bound class through a setter compiled once, so a value of the field's own
/// type is stored without reflection or boxing. A value is held first and written afterwards, as
/// binding produces every value before it assigns it. Main thread only.
/// </summary>
internal abstract class FieldWriter
{
    // The numeric kinds, in the order a field's type is matched against them.
    private static readonly (Type Type, Func<FieldInfo, bool, FieldWriter> Make)[] Numbers =
    [
        Number<sbyte>(), Number<byte>(), Number<short>(), Number<ushort>(), Number<int>(), Number<uint>(),
        Number<long>(), Number<ulong>(), Number<float>(), Number<decimal>(), Number<double>(),
    ];

    /// <summary>The field's type is one of the numeric kinds, so its text can be parsed.</summary>
    public abstract bool ParsesText { get; }

    /// <summary>Parses the text as the field's numeric kind and holds the result.</summary>
    public abstract void HoldParsed(string text);

    /// <summary>Writes the held value to the field of <paramref name="target"/> (none for a static field).</summary>
    public abstract void WriteHeld(object? target);

    /// <summary>A writer for a numeric, text or switch field; none for any other type.</summary>
    public static FieldWriter? For(FieldInfo field)
    {
        Type type = field.FieldType;
        bool writable = !field.IsLiteral && !field.IsInitOnly;
        foreach (var (kind, make) in Numbers)
            if (type == kind) return make(field, writable);
        if (type == typeof(string)) return new FieldWriter<string>(field, writable, null);
        if (type == typeof(bool)) return new FieldWriter<bool>(field, writable, null);
        return null;
    }

    private static (Type, Func<FieldInfo, bool, FieldWriter>) Number<T>() where T : IParsable<T>
        => (typeof(T), static (field, writable) => new FieldWriter<T>(field, writable, static s => T.Parse(s, CultureInfo.InvariantCulture)));
}

internal sealed class FieldWriter<T> : FieldWriter
{
    private readonly Func<string, T>? _parse;
    private readonly Action<object?, T>? _set;
    private T _held = default!;

    // Constants and read-only fields get no setter: binding skips them before it writes.
    public FieldWriter(FieldInfo field, bool writable, Func<string, T>? parse)
    {
        _parse = parse;
        if (writable) _set = Compile(field);
    }

    public override bool ParsesText => _parse != null;

    public void Hold(T value) => _held = value;

    public override void HoldParsed(string text) => _held = _parse!(text);

    public override void WriteHeld(object? target) => _set!(target, _held);

    private static Action<object?, T> Compile(FieldInfo field)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression value = Expression.Parameter(typeof(T), "value");
        Expression? owner = field.IsStatic ? null : Expression.Convert(target, field.DeclaringType!);
        return Expression.Lambda<Action<object?, T>>(Expression.Assign(Expression.Field(owner, field), value), target, value).Compile();
    }
}
