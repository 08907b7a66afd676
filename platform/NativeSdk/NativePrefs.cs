using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.NativeSdk;

/// <summary>The native key-value store: texts by key in one JSON file, written whole on each change.</summary>
internal sealed class NativePrefs
{
    JObject? _values;

    public NativePrefs(string path) => this.path = path;

    public string path { get; }

    /// <summary>The stored text; the empty text for a key never set.</summary>
    public string Get(string key) => Values[key] is JValue { Type: JTokenType.String } value ? (string)value! : "";

    public void Set(string key, string value)
    {
        Values[key] = value;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, Values.ToString(Formatting.Indented));
        File.Move(temporary, path, overwrite: true);
    }

    JObject Values => _values ??= Load();

    JObject Load()
    {
        if (!File.Exists(path)) return new JObject();
        try
        {
            return JObject.Parse(File.ReadAllText(path));
        }
        catch (JsonException)
        {
            Engine.Log.Warning($"Native preferences '{path}' are not readable; starting empty");
            return new JObject();
        }
    }
}
