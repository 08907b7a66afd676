using System.Text;

namespace Client.Sdk;

/// <summary>
/// Reads the SDK's language files: a header line, then lines of a key, "¦" and the text. Carriage
/// returns are dropped; with <c>parseBreak</c> a backslash and "n" in a text become a line break.
/// </summary>
public static class VornSDKConfigParser
{
    const char Separator = '\u00A6';

    public static Dictionary<string, string> Parse(string text, bool parseBreak)
    {
        var result = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(text)) return result;
        var buffer = new StringBuilder();
        string currentKey = "";
        int lines = 0, field = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r') continue;
            if (c == Separator || c == '\n')
            {
                if (lines > 0)
                {
                    if (field == 0) currentKey = buffer.ToString();
                    else if (field == 1) result[currentKey] = buffer.ToString();
                }
                buffer.Clear();
                field++;
                if (c == '\n')
                {
                    lines++;
                    field = 0;
                }
                continue;
            }
            if (c == '\\' && parseBreak && i + 1 < text.Length && text[i + 1] == 'n')
            {
                buffer.Append('\n');
                i++;
                continue;
            }
            buffer.Append(c);
        }
        // Text after the last line break is a line like any other: a file without a final line break keeps its last entry.
        if (lines > 0 && field == 1) result[currentKey] = buffer.ToString();
        return result;
    }
}
