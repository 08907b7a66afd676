using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Stored settings: whole numbers, floats and texts by key, kept in one file under the persistent
/// folder. Changes are written by <see cref="Save"/>, when the application quits and when the engine
/// host is replaced; the file is replaced atomically, and an unreadable file is logged and read as
/// empty. Main thread only. A key holds one kind of value: reading it as another kind gives the default.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The settings file's name inside the persistent folder.</summary>
    public const string FileName = "engine-settings.json";

    static Dictionary<string, object>? _values;
    static string? _loadedFrom;
    static bool _dirty;

    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);
    public static void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(Checked(key), out object? v) && v is int i ? i : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(Checked(key), out object? v) && v is float f ? f : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(Checked(key), out object? v) && v is string s ? s : defaultValue;

    public static bool HasKey(string key) => Values.ContainsKey(Checked(key));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(Checked(key))) _dirty = true;
    }

    public static void DeleteAll()
    {
        if (Values.Count == 0 && !File.Exists(FilePath)) return;
        Values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the settings to their file now (nothing when unchanged since the last write).</summary>
    public static void Save()
    {
        if (!_dirty || _values == null || _loadedFrom == null) return;
        AtomicFile.WriteAllBytes(_loadedFrom, Serialise(_values));
        _dirty = false;
    }

    /// <summary>Writes pending changes and forgets the cache, so the next read loads the file again.</summary>
    internal static void Reset()
    {
        try
        {
            Save();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        _values = null;
        _loadedFrom = null;
        _dirty = false;
    }

    static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    static Dictionary<string, object> Values
    {
        get
        {
            string path = FilePath;
            if (_values != null && _loadedFrom == path) return _values;
            // The persistent folder moved (tests point it elsewhere): keep what was set for the old one.
            if (_values != null) Save();
            _values = Load(path);
            _loadedFrom = path;
            _dirty = false;
            return _values;
        }
    }

    static void Set(string key, object value)
    {
        Values[Checked(key)] = value;
        _dirty = true;
    }

    static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    static Dictionary<string, object> Load(string path)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path)) return values;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (JsonProperty entry in document.RootElement.GetProperty("entries").EnumerateObject())
            {
                JsonElement typed = entry.Value;
                string type = typed.GetProperty("type").GetString() ?? "";
                JsonElement value = typed.GetProperty("value");
                values[entry.Name] = type switch
                {
                    "int" => value.GetInt32(),
                    "float" => value.ValueKind == JsonValueKind.String ? float.Parse(value.GetString()!, CultureInfo.InvariantCulture) : value.GetSingle(),
                    "string" => value.GetString() ?? "",
                    _ => throw new InvalidDataException($"unknown value type '{type}' for '{entry.Name}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or KeyNotFoundException or FormatException or IOException)
        {
            Log.Error($"Stored settings file '{path}' is unreadable and is treated as empty: {e.Message}");
            values.Clear();
        }
        return values;
    }

    static byte[] Serialise(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", 1);
            writer.WriteStartObject("entries");
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", i);
                        break;
                    case float f:
                        writer.WriteString("type", "float");
                        // Non-finite floats have no JSON number form, so every float goes as round-trip text.
                        writer.WriteString("value", f.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", (string)value);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
