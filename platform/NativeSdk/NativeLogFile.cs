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
        var line = new JObject
        {
            ["time"] = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["function"] = function,
            ["parameter"] = WithoutTokens(parameter),
        };
        _pending.Append(line.ToString(Formatting.None)).Append('\n');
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

    static JToken? WithoutTokens(JToken? token)
    {
        if (token is not JContainer container) return token?.DeepClone();
        JContainer copy = (JContainer)container.DeepClone();
        foreach (JProperty property in copy.Descendants().OfType<JProperty>().ToList())
            if (property.Name.Contains("token", StringComparison.OrdinalIgnoreCase)) property.Remove();
        return copy;
    }
}
