/*
 * Reads the reply code of any class through a delegate: Make finds the property by reflection and
 * compiles the access once, and Read then only calls the stored result.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Client.CustomerService;

/// <summary>Reads the whole-number <c>Ret</c> of a reply class: a getter made once per class.</summary>
static class ReplyCode<T>
{
    /// <summary>
    /// If Make throws, the type initializer fails, so later reads for the same T fail too.
    /// </summary>
    static readonly Func<T, int> Getter = Make();

    public static int Read(T reply) => Getter(reply);

    static Func<T, int> Make()
    {
        PropertyInfo? property = typeof(T).GetProperty("Ret", BindingFlags.Public | BindingFlags.Instance);
        // The type must be exactly int: a long, a nullable int or an enum is refused.
        if (property == null || !property.CanRead || property.PropertyType != typeof(int))
            throw new InvalidOperationException(typeof(T).Name + " carries no whole-number Ret: it cannot be a reply of the centre");
        ParameterExpression reply = Expression.Parameter(typeof(T), "reply");
        return Expression.Lambda<Func<T, int>>(Expression.Property(reply, property), reply).Compile();
    }
}
