using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Stored settings: whole numbers, floats and texts by key, kept in one file under the persistent
/// folder. Changes are written by <see cref="Save"/>, when the application quits and when the engine
/// host is replaced; the file is replaced atomically. An entry that cannot be read is logged and
/// skipped, the others kept; a file that cannot be read at all is logged and read as empty. Either way
/// the file as found is copied aside first, so the next save loses nothing for good. Main thread only. A key holds one kind of value: reading it as another kind gives the default.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The settings file's name inside the persistent folder.</summary>
    public const string FileName = "engine-settings.json";

    /// <summary>Appended to the settings file's name for the copy kept of a file that was not wholly readable.</summary>
    public const string UnreadableCopySuffix = ".unreadable";

    static Dictionary<string, object>? _values;
    static string? _loadedFrom;
    static string? _folderOfLoaded;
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
        _folderOfLoaded = null;
        _dirty = false;
    }

    static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    static Dictionary<string, object> Values
    {
        get
        {
            // The folder's path is one string until it is set again, so a reference check spares a path join per read.
            string folder = Application.persistentDataPath;
            if (_values != null && ReferenceEquals(folder, _folderOfLoaded)) return _values;
            string path = Path.Combine(folder, FileName);
            if (_values != null && _loadedFrom == path)
            {
                _folderOfLoaded = folder;
                return _values;
            }
            // The persistent folder moved (tests point it elsewhere): keep what was set for the old one.
            if (_values != null) Save();
            _values = Load(path);
            _loadedFrom = path;
            _folderOfLoaded = folder;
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
        bool wholeFileRead = false;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            wholeFileRead = ReadEntries(document.RootElement.GetProperty("entries"), path, values);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Stored settings file '{path}' is unreadable and is treated as empty: {e.Message}");
            values.Clear();
        }
        if (!wholeFileRead) KeepUnreadableCopy(path);
        return values;
    }

    // Reads every entry it can; answers whether all of them were readable.
    static bool ReadEntries(JsonElement entries, string path, Dictionary<string, object> values)
    {
        bool allRead = true;
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            try
            {
                values[entry.Name] = ReadEntry(entry);
            }
            catch (Exception e) when (e is InvalidDataException or InvalidOperationException or KeyNotFoundException or FormatException or OverflowException)
            {
                Log.Error($"Stored setting '{entry.Name}' in '{path}' is unreadable and is skipped: {e.Message}");
                allRead = false;
            }
        }
        return allRead;
    }

    static object ReadEntry(JsonProperty entry)
    {
        JsonElement typed = entry.Value;
        string type = typed.GetProperty("type").GetString() ?? "";
        JsonElement value = typed.GetProperty("value");
        return type switch
        {
            "int" => value.GetInt32(),
            "float" => value.ValueKind == JsonValueKind.String ? float.Parse(value.GetString()!, CultureInfo.InvariantCulture) : value.GetSingle(),
            "string" => value.GetString() ?? "",
            _ => throw new InvalidDataException($"unknown value type '{type}'"),
        };
    }

    // The next save rewrites the file from what could be read: keep the original beside it for the user.
    static void KeepUnreadableCopy(string path)
    {
        try
        {
            File.Copy(path, path + UnreadableCopySuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a copy of the unreadable settings file '{path}': {e.Message}");
        }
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
