using System.Collections;
using System.Reflection;
using Google.Protobuf;
using Google.Protobuf.Collections;

namespace CustomerService.Tests.Protocol;

/// <summary>
/// Messages with every field set to a value of its own (negative numbers where the encoding matters, texts
/// beyond ASCII, two elements in each list, nested messages filled in turn), and a field-by-field
/// comparison of two messages of either implementation by their property names.
/// </summary>
public static class FilledMessages
{
    /// <summary>A message of <paramref name="type"/> with every field set; lists and nested messages go <paramref name="depth"/> levels down.</summary>
    public static IMessage Make(Type type, int depth, int seed = 0)
    {
        var message = (IMessage)Activator.CreateInstance(type)!;
        int k = 0;
        foreach (PropertyInfo field in FieldsOf(type))
        {
            k++;
            int s = seed * 100 + k;
            Type t = field.PropertyType;
            if (t == typeof(int)) field.SetValue(message, k % 2 == 1 ? -(s * 1009) : s * 1009);
            else if (t == typeof(long)) field.SetValue(message, k % 2 == 1 ? -(s * 10_000_000_019L) : s * 10_000_000_019L);
            else if (t == typeof(string)) field.SetValue(message, $"{field.Name}-{s}-é漢");
            else if (IsList(t, out Type element))
            {
                var list = (IList)field.GetValue(message)!;
                if (element == typeof(long))
                {
                    list.Add(-(long)s);
                    list.Add(s * 10_000_000_019L);
                }
                else if (depth > 0)
                {
                    list.Add(Make(element, depth - 1, s * 2));
                    list.Add(Make(element, depth - 1, s * 2 + 1));
                }
                else list.Add(Activator.CreateInstance(element));
            }
            else if (depth > 0) field.SetValue(message, Make(t, depth - 1, s));
        }
        return message;
    }

    /// <summary>The instance properties that stand for fields, in declaration order.</summary>
    public static IEnumerable<PropertyInfo> FieldsOf(Type type)
        => type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken);

    /// <summary>Fails with the path of the first field in which the two messages differ.</summary>
    public static void AssertSame(object expected, object actual, string path = "")
    {
        var expectedFields = FieldsOf(expected.GetType()).ToList();
        Assert.Equal(expectedFields.Select(f => f.Name).Order(), FieldsOf(actual.GetType()).Select(f => f.Name).Order());
        foreach (PropertyInfo field in expectedFields)
        {
            string at = $"{path}.{field.Name}";
            object? a = field.GetValue(expected), b = actual.GetType().GetProperty(field.Name)!.GetValue(actual);
            if (IsList(field.PropertyType, out _))
            {
                var (listA, listB) = ((IList)a!, (IList)b!);
                Assert.True(listA.Count == listB.Count, $"{at}: {listA.Count} elements against {listB.Count}");
                for (int i = 0; i < listA.Count; i++) AssertValue(listA[i], listB[i], $"{at}[{i}]");
            }
            else AssertValue(a, b, at);
        }
    }

    static void AssertValue(object? a, object? b, string at)
    {
        if (a is IMessage || b is IMessage)
        {
            Assert.True((a == null) == (b == null), $"{at}: present on one side only");
            if (a != null) AssertSame(a, b!, at);
        }
        else Assert.True(Equals(a, b), $"{at}: {a} against {b}");
    }

    static bool IsList(Type type, out Type element)
    {
        bool list = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(RepeatedField<>);
        element = list ? type.GetGenericArguments()[0] : typeof(void);
        return list;
    }
}
