namespace Engine;

/// <summary>Facts about the device the application runs on.</summary>
public static class SystemInfo
{
    const string DeviceIdFile = "device-id";
    static string? _cachedFor;
    static string? _cachedId;

    /// <summary>
    /// An identifier of this machine and user: made once and kept under the persistent folder, so it
    /// stays the same from run to run (32 lower-case hex digits).
    /// </summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            string folder = Application.persistentDataPath;
            if (_cachedId != null && _cachedFor == folder) return _cachedId;
            _cachedId = ReadOrCreate(Path.Combine(folder, DeviceIdFile));
            _cachedFor = folder;
            return _cachedId;
        }
    }

    static string ReadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (IsValid(stored)) return stored;
                Log.Warning($"Device id file '{path}' is not readable; a new id is made");
            }
        }
        catch (IOException e)
        {
            Log.Exception(e);
        }
        string id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id);
        return id;
    }

    static bool IsValid(string text)
    {
        if (text.Length != 32) return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
