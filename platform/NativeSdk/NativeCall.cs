using Newtonsoft.Json.Linq;

namespace Platform.NativeSdk;

/// <summary>One call the desktop native side received: the native function and its parameter as sent.</summary>
public sealed record NativeCall(string Function, JToken? Parameter)
{
    /// <summary>The parameter's member names in order; none for a parameter that is not an object.</summary>
    public IReadOnlyList<string> Keys => Parameter is JObject json ? json.Properties().Select(p => p.Name).ToList() : [];

    /// <summary>The parameter as text: a plain text itself, an object its JSON.</summary>
    public string? Text => Parameter switch
    {
        null => null,
        JValue { Type: JTokenType.Null } => null,
        JValue value => (string?)value,
        _ => Parameter.ToString(Newtonsoft.Json.Formatting.None),
    };

    /// <summary>A member of an object parameter as text; none when absent.</summary>
    public string? this[string key] => Parameter is JObject json && json[key] is JToken member
        ? member.Type == JTokenType.String ? (string?)member : member.ToString(Newtonsoft.Json.Formatting.None)
        : null;
}
