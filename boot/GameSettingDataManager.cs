using System.Text;
using Client.Foundation;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Boot;

/// <summary>
/// Keeps the player's local settings in "SettingConfig.txt" under the persistent folder's
/// "GameSetting". Loaded on first use and kept for the process; changes reach the file only through
/// <see cref="SaveSettingData"/>. Main thread only.
/// </summary>
public sealed class GameSettingDataManager
{
    public const string SETTING_FILE_NAME = "SettingConfig.txt";

    /// <summary>The native stored value into which the boot mirrors the music switch.</summary>
    public static readonly string MUSIC_ON_KEY = "MusicSwitch";

    const string Folder = "/GameSetting";

    private static GameSettingDataManager? _instance;

    private GameSettingData? _data;

    static GameSettingDataManager() => EngineHost.ProcessReset += () => _instance = null;

    public static GameSettingDataManager Instance => _instance ??= new GameSettingDataManager();

    /// <summary>The settings, loaded from the file on first use.</summary>
    public GameSettingData data => GetSettingData();

    public GameSettingData GetSettingData()
    {
        if (_data != null) return _data;
        string text = FileUtil.Instance.ReadFileText(FolderPath + "/" + SETTING_FILE_NAME);
        _data = new GameSettingData();
        if (text.Length > 0 && TryReadObject(text) is JObject json)
        {
            Set(json, "teamId", ref _data.teamId);
            Set(json, "quality", ref _data.quality);
            Set(json, "musicOn", ref _data.musicOn);
            Set(json, "soundOn", ref _data.soundOn);
            Set(json, "explicatOn", ref _data.commentOn);
            Set(json, "repalyKitOn", ref _data.repalyKitOn);
            Set(json, "commentType", ref _data.commentaryLanguage);
            Set(json, "arModeOn", ref _data.arModeOn);
        }
        return _data;
    }

    /// <summary>Writes the eight settings as one JSON object; the defaults when nothing was loaded yet.</summary>
    public void SaveSettingData()
    {
        _data ??= new GameSettingData();
        var text = new StringBuilder();
        using (var writer = new JsonTextWriter(new StringWriter(text)))
        {
            writer.WriteStartObject();
            Write(writer, "teamId", _data.teamId);
            Write(writer, "quality", _data.quality);
            Write(writer, "musicOn", _data.musicOn);
            Write(writer, "soundOn", _data.soundOn);
            Write(writer, "explicatOn", _data.commentOn);
            Write(writer, "commentType", _data.commentaryLanguage);
            Write(writer, "repalyKitOn", _data.repalyKitOn);
            Write(writer, "arModeOn", _data.arModeOn);
            writer.WriteEndObject();
        }
        FileUtil.Instance.SaveFileText(FolderPath, SETTING_FILE_NAME, text.ToString(), false);
    }

    static string FolderPath => Application.persistentDataPath + Folder;

    static JObject? TryReadObject(string text)
    {
        try
        {
            return JsonText.Parse(text) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A member that is no 32-bit integer keeps the default, like an absent one, and is logged: one bad
    // member must not cost the player the others, nor stop the start-up.
    static void Set(JObject json, string key, ref int field)
    {
        if (!json.TryGetValue(key, out JToken? token)) return;
        if (token is JValue { Value: long value } && value is >= int.MinValue and <= int.MaxValue)
        {
            field = (int)value;
            return;
        }
        Log.Warning(SETTING_FILE_NAME + ": \"" + key + "\" is not a 32-bit integer (" + token.Type + "); it keeps " + field);
    }

    static void Write(JsonTextWriter writer, string key, int value)
    {
        writer.WritePropertyName(key);
        writer.WriteValue(value);
    }
}
