using System.Globalization;
using Newtonsoft.Json;

namespace Client.Foundation;

/// <summary>
/// A JSON object of the language files, members in document order. Values are kept as text (a number
/// keeps its written form) unless they are objects. A repeated name keeps its last value; a member with
/// an empty name is kept under a freshly generated unique name, so it can never be looked up.
/// </summary>
public sealed class LanguageJson
{
    private readonly List<LanguageJsonMember> _members = new();
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);

    public IReadOnlyList<LanguageJsonMember> Members => _members;

    /// <summary>The member of that name, or none.</summary>
    public LanguageJsonMember? Find(string name)
        => _indexByName.TryGetValue(name, out int index) ? _members[index] : null;

    /// <summary>Parses a JSON object; anything else is a <see cref="JsonException"/>.</summary>
    public static LanguageJson Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Decimal,
        };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new JsonReaderException("A language file must hold one JSON object.");
        var result = ReadObject(reader);
        if (reader.Read())
            throw new JsonReaderException("Unexpected content after the JSON object.");
        return result;
    }

    private static LanguageJson ReadObject(JsonTextReader reader)
    {
        var result = new LanguageJson();
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject)
                return result;
            if (reader.TokenType != JsonToken.PropertyName)
                throw new JsonReaderException("Expected a member name.");
            string name = (string)reader.Value!;
            if (!reader.Read())
                break;
            result.Add(name.Length == 0 ? System.Guid.NewGuid().ToString("N") : name, ReadValue(reader));
        }
        throw new JsonReaderException("Unterminated JSON object.");
    }

    private static (string Text, LanguageJson? Object) ReadValue(JsonTextReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonToken.StartObject:
                return (string.Empty, ReadObject(reader));
            case JsonToken.StartArray:
                return (Newtonsoft.Json.Linq.JToken.ReadFrom(reader).ToString(Formatting.None), null);
            case JsonToken.String:
                return ((string)reader.Value!, null);
            case JsonToken.Integer:
            case JsonToken.Float:
                return (Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? string.Empty, null);
            case JsonToken.Boolean:
                return ((bool)reader.Value! ? "true" : "false", null);
            case JsonToken.Null:
            case JsonToken.Undefined:
                return (string.Empty, null);
            default:
                throw new JsonReaderException($"Unexpected JSON token {reader.TokenType}.");
        }
    }

    private void Add(string name, (string Text, LanguageJson? Object) value)
    {
        var member = new LanguageJsonMember(name, value.Text, value.Object);
        if (_indexByName.TryGetValue(name, out int index))
        {
            _members[index] = member;
            return;
        }
        _indexByName.Add(name, _members.Count);
        _members.Add(member);
    }
}
