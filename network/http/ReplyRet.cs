using System.Linq.Expressions;

namespace Client.Network;

/// <summary>
/// Reads the <c>ret</c> of a reply without knowing its type: a getter made once per reply type. A type
/// without a readable whole-number <c>ret</c> fails every read, which the reply handling takes as -1.
/// </summary>
static class ReplyRet<T>
{
    static readonly Func<T, int>? Getter = Make();

    public static int Read(T reply)
    {
        if (Getter == null) throw new MissingMemberException(typeof(T).Name, "ret");
        if (reply is null) throw new ArgumentNullException(nameof(reply));
        return Getter(reply);
    }

    static Func<T, int>? Make()
    {
        var type = typeof(T);
        var member = (System.Reflection.MemberInfo?)type.GetProperty("ret") ?? type.GetField("ret");
        Type? valueType = member switch
        {
            System.Reflection.PropertyInfo p when p.CanRead => p.PropertyType,
            System.Reflection.FieldInfo f => f.FieldType,
            _ => null,
        };
        if (valueType != typeof(int)) return null;
        ParameterExpression reply = Expression.Parameter(type, "reply");
        return Expression.Lambda<Func<T, int>>(Expression.PropertyOrField(reply, "ret"), reply).Compile();
    }
}
