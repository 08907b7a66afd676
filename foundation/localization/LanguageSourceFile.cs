using System.Text;
using Newtonsoft.Json;

namespace Client.Foundation;

/// <summary>
/// Appends a member to the text of a language source file (one JSON object, one member per line,
/// the closing brace on a line of its own), leaving every other byte of the object as it was. Where
/// the comma goes and where the object ends is decided by the JSON reader, not by looking for commas
/// and braces in lines: a text may hold either, and the closing brace may share a line with the last
/// member.
/// </summary>
internal static class LanguageSourceFile
{
    /// <summary>The text with <paramref name="key"/> appended; <see cref="InvalidDataException"/> when it does not hold one JSON object.</summary>
    public static string Append(string text, string key, string value)
    {
        (int lastValueEnd, int closing, int closingLineStart) = Locate(text);
        string newline = NewlineOf(text);
        string member = "\t" + JsonConvert.ToString(key) + ":" + JsonConvert.ToString(value);
        var result = new StringBuilder(text.Length + member.Length + 8);
        int copied = 0;
        if (lastValueEnd >= 0 && !HasTrailingComma(text, lastValueEnd, closing))
        {
            result.Append(text, 0, lastValueEnd).Append(',');
            copied = lastValueEnd;
        }
        if (IsBlank(text, closingLineStart, closing))
        {
            result.Append(text, copied, closingLineStart - copied).Append(member).Append(newline);
            copied = closingLineStart;
        }
        else
        {
            result.Append(text, copied, closing - copied).Append(newline).Append(member).Append(newline);
            copied = closing;
        }
        // What follows the line of the closing brace is dropped; the file ends with that line.
        int lineEnd = text.IndexOfAny(LineBreaks, closing);
        if (lineEnd < 0) lineEnd = text.Length;
        result.Append(text, copied, lineEnd - copied).Append(newline);
        return result.ToString();
    }

    private static readonly char[] LineBreaks = { '\r', '\n' };

    // Offsets of the end of the last member's value (-1 for an empty object), of the closing brace and
    // of the start of its line.
    private static (int LastValueEnd, int Closing, int ClosingLineStart) Locate(string text)
    {
        List<int> lineStarts = LineStarts(text);
        int Offset(JsonTextReader r) => lineStarts[r.LineNumber - 1] + r.LinePosition;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Decimal,
            };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                throw new InvalidDataException("A language source file must hold one JSON object.");
            int lastValueEnd = -1;
            while (reader.Read())
            {
                if (reader.TokenType == JsonToken.EndObject)
                {
                    int closing = Offset(reader) - 1;
                    int closingLineStart = lineStarts[reader.LineNumber - 1];
                    if (reader.Read())
                        throw new InvalidDataException("A language source file holds nothing after its JSON object.");
                    return (lastValueEnd, closing, closingLineStart);
                }
                if (reader.TokenType != JsonToken.PropertyName || !reader.Read())
                    break;
                if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
                    reader.Skip();
                lastValueEnd = Offset(reader);
            }
            throw new InvalidDataException("The JSON object of the language source file is not closed.");
        }
        catch (JsonReaderException e)
        {
            throw new InvalidDataException("The language source file is not valid JSON: " + e.Message, e);
        }
    }

    // The reader counts "\r\n", "\r" and "\n" each as one line break.
    private static List<int> LineStarts(string text)
    {
        var starts = new List<int> { 0 };
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            if (text[i] is '\r' or '\n') starts.Add(i + 1);
        }
        return starts;
    }

    // Between the last value and the closing brace a loadable file holds only blanks and at most the
    // one trailing comma the JSON reader tolerates, which then separates the new member already.
    private static bool HasTrailingComma(string text, int from, int to)
        => text.AsSpan(from, to - from).Contains(',');

    private static bool IsBlank(string text, int from, int to)
    {
        for (int i = from; i < to; i++)
            if (!char.IsWhiteSpace(text[i])) return false;
        return true;
    }

    private static string NewlineOf(string text)
    {
        int lf = text.IndexOf('\n');
        if (lf > 0 && text[lf - 1] == '\r') return "\r\n";
        if (lf >= 0) return "\n";
        return text.Contains('\r') ? "\r" : Environment.NewLine;
    }
}
