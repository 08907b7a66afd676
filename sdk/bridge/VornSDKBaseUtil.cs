using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>How a parameter text enters the JSON documents sent to the native SDK.</summary>
public static class VornSDKBaseUtil
{
    /// <summary>
    /// Null becomes JSON null; blank text stays a string as it is; other text is trimmed and, when it
    /// is the text of a JSON object, embedded as that object; everything else travels as a string.
    /// </summary>
    public static JToken GetJson(string? strInput)
    {
        if (strInput is null) return JValue.CreateNull();
        if (string.IsNullOrWhiteSpace(strInput)) return new JValue(strInput);

        string trimmed = strInput.Trim();
        bool bracketed = (trimmed.StartsWith('{') && trimmed.EndsWith('}'))
                         || (trimmed.StartsWith('[') && trimmed.EndsWith(']'));
        if (bracketed && TryParseObject(trimmed, out JObject? parsed)) return parsed;
        return new JValue(trimmed);
    }

    /// <summary>Writes the value <see cref="GetJson"/> makes of the text, without building a tree for plain texts.</summary>
    internal static void WriteJson(JsonWriter writer, string? strInput)
    {
        if (strInput is null)
        {
            writer.WriteNull();
            return;
        }
        if (string.IsNullOrWhiteSpace(strInput))
        {
            writer.WriteValue(strInput);
            return;
        }
        string trimmed = strInput.Trim();
        bool bracketed = (trimmed.StartsWith('{') && trimmed.EndsWith('}'))
                         || (trimmed.StartsWith('[') && trimmed.EndsWith(']'));
        if (bracketed && TryParseObject(trimmed, out JObject? parsed)) parsed.WriteTo(writer);
        else writer.WriteValue(trimmed);
    }

    static bool TryParseObject(string text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out JObject? parsed)
    {
        parsed = null;
        try
        {
            // Dates stay texts: the native side must get back exactly what the caller wrote.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is not JObject obj) return false;
            if (reader.Read()) return false;
            parsed = obj;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
