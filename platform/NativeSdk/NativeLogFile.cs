using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.NativeSdk;

/// <summary>
/// The local log relay: one JSON line per log, trace or user-information call, with every member whose
/// name holds "token" left out, so no credential reaches the file. Lines are buffered and written
/// together at the end of a frame (or on <see cref="Flush"/>), so a log call costs no disk write.
/// </summary>
internal sealed class NativeLogFile
{
    readonly StringBuilder _pending = new();

    public NativeLogFile(string path) => this.path = path;

    public string path { get; }

    public void Append(string function, JToken? parameter)
    {
        using (var writer = new JsonTextWriter(new StringWriter(_pending, CultureInfo.InvariantCulture)))
        {
            writer.WriteStartObject();
            writer.WritePropertyName("time");
            writer.WriteValue(NativeClock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writer.WritePropertyName("function");
            writer.WriteValue(function);
            writer.WritePropertyName("parameter");
            WriteWithoutTokens(writer, parameter);
            writer.WriteEndObject();
        }
        _pending.Append('\n');
    }

    public void Flush()
    {
        if (_pending.Length == 0) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, _pending.ToString());
        _pending.Clear();
    }

    public void Delete()
    {
        _pending.Clear();
        if (File.Exists(path)) File.Delete(path);
    }

    static void WriteWithoutTokens(JsonWriter writer, JToken? token)
    {
        switch (token)
        {
            case null:
                writer.WriteNull();
                break;
            case JObject json:
                writer.WriteStartObject();
                foreach (JProperty property in json.Properties())
                {
                    if (property.Name.Contains("token", StringComparison.OrdinalIgnoreCase)) continue;
                    writer.WritePropertyName(property.Name);
                    WriteWithoutTokens(writer, property.Value);
                }
                writer.WriteEndObject();
                break;
            case JArray array:
                writer.WriteStartArray();
                foreach (JToken item in array) WriteWithoutTokens(writer, item);
                writer.WriteEndArray();
                break;
            default:
                token.WriteTo(writer);
                break;
        }
    }
}
