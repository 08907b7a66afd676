using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Foundation;

/// <summary>
/// Parses JSON data text with strings kept as written. The reader's default turns date-like strings
/// into dates in the device's time zone, so a value read back would no longer be the one stored.
/// </summary>
public static class JsonText
{
    /// <summary>One JSON value; malformed text or anything after the value is a <see cref="JsonReaderException"/>.</summary>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        JToken token = JToken.ReadFrom(reader);
        // Past the value only comments may follow; the reader itself rejects anything else.
        while (reader.Read())
        {
        }
        return token;
    }
}
