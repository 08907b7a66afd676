using System.Text.Json;

namespace Engine.Content;

internal static class JsonOut
{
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
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            body(w);
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
