using System.Globalization;

namespace Client.Sdk;

// How values that are not texts enter a parameter: culture-invariant numbers, capitalised booleans,
// member names, lists joined by the native side's separator.
public partial class VornSDKBaseFunction
{
    internal const string ListSeparator = "{#}";

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "True" : "False";

    static string PlainFlag(bool value) => value ? "true" : "false";

    static string Names<T>(IEnumerable<T> values) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(values);
        return string.Join(ListSeparator, values.Select(v => v.ToString()));
    }

    static string Joined(IEnumerable<string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        return string.Join(ListSeparator, values);
    }

    // "true" and "false" in any case, white space around allowed; anything else is a format error.
    static bool ToBoolean(string? answer) => answer != null && bool.Parse(answer.Trim());
}
