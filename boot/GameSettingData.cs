/*
 * Holds the settings as plain mutable fields whose initial values are the defaults;
 * GameSettingDataManager overwrites only those its file supplies as 32-bit integers.
 */
using Client.Services;

namespace Client.Boot;

/// <summary>The player's local settings; switches are 1 for on and 0 for off.</summary>
public sealed class GameSettingData
{
    public int teamId;
    public int quality = 1;
    public int musicOn = 1;
    public int soundOn = 1;
    public int commentOn = 1;
    /// <summary>
    /// Read from the configuration when the object is built, so a later language change does not
    /// reach it.
    /// </summary>
    public int commentaryLanguage = AppConfig.Instance.language;
    public int repalyKitOn;
    public int arModeOn;

    public GameSettingData()
    {
    }

    public GameSettingData(int teamId, int quality, int musicOn, int soundOn, int replayKit, int arMode)
    {
        this.teamId = teamId;
        this.quality = quality;
        this.musicOn = musicOn;
        this.soundOn = soundOn;
        repalyKitOn = replayKit;
        arModeOn = arMode;
        commentOn = 1;
        commentaryLanguage = AppConfig.Instance.language;
    }
}
