using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Engine.Content;

/// <summary>JSON as bundles and catalogues write it: indented, with arrays of plain numbers kept on one line.</summary>
internal static partial class JsonOut
{
    // Line breaks never occur inside a written string (they are escaped), so only the writer's own layout matches.
    [GeneratedRegex(@"\[\n[ ]*(-?[0-9][0-9.eE+\-]*(?:,\n[ ]*-?[0-9][0-9.eE+\-]*)*)\n[ ]*\]")]
    private static partial Regex NumberArray();

    [GeneratedRegex(@",\n[ ]*")]
    private static partial Regex Separator();

    public static void Numbers(Utf8JsonWriter w, string name, float[] numbers)
    {
        w.WriteStartArray(name);
        foreach (float n in numbers) w.WriteNumberValue(n);
        w.WriteEndArray();
    }

    public static void Numbers(Utf8JsonWriter w, float[] numbers)
    {
        w.WriteStartArray();
        foreach (float n in numbers) w.WriteNumberValue(n);
        w.WriteEndArray();
    }

    public static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
            body(w);
        string text = NumberArray().Replace(Encoding.UTF8.GetString(buffer.ToArray()), m => "[" + Separator().Replace(m.Groups[1].Value, ", ") + "]");
        return Encoding.UTF8.GetBytes(text + "\n");
    }
}
