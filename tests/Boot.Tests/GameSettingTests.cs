/*
 * Checks how the settings file is read into GameSettingData and written back. WriteSettings places
 * a text where the manager looks for it, and Fields flattens the loaded data into eight numbers,
 * so one comparison covers the read values and the defaults together. A damaged file gives the
 * defaults, while a damaged member costs only that member and a warning.
 */
using Client.Boot;
using Client.Services;
using Engine;

namespace Boot.Tests;

[Collection(BootStateCollection.Name)]
public sealed class GameSettingTests : IDisposable
{
    readonly BootFixture _boot = new();

    /// <summary>
    /// The default commentary language comes from this configuration value. 5 differs from the
    /// other defaults, which are 0 or 1, so it is recognisable in the sixth place.
    /// </summary>
    public GameSettingTests() => AppConfig.Instance.language = 5;

    public void Dispose() => _boot.Dispose();

    string SettingFile => Path.Combine(_boot.Persistent, "GameSetting", "SettingConfig.txt");

    void WriteSettings(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingFile)!);
        File.WriteAllText(SettingFile, text);
    }

    /// <summary>
    /// Two members have other names in the file: commentOn is stored as "explicatOn" and
    /// commentaryLanguage as "commentType". The order here is that of the saved file.
    /// </summary>
    static int[] Fields(GameSettingData d)
        => [d.teamId, d.quality, d.musicOn, d.soundOn, d.commentOn, d.commentaryLanguage, d.repalyKitOn, d.arModeOn];

    [Fact]
    public void PresentKeysAreReadAndTheOthersKeepTheirDefaults()
    {
        WriteSettings("{\"musicOn\":0,\"commentType\":3}");
        Assert.Equal([0, 1, 0, 1, 1, 3, 0, 0], Fields(GameSettingDataManager.Instance.GetSettingData()));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    [InlineData("{\"musicOn\":\"off\"}")]
    public void AMissingEmptyOrNonObjectFileGivesTheDefaults(string? text)
    {
        // Null stands for no file at all, as opposed to an empty one.
        if (text != null) WriteSettings(text);
        Assert.Equal([0, 1, 1, 1, 1, 5, 0, 0], Fields(GameSettingDataManager.Instance.data));
    }

    // Defaults: [0, 1, 1, 1, 1, 5, 0, 0]; the valid members beside the bad one are kept.
    public static TheoryData<string, string, int[]> BadMembers => new()
    {
        { "{\"teamId\":3000000000,\"musicOn\":0}", "teamId", [0, 1, 0, 1, 1, 5, 0, 0] },
        { "{\"quality\":-2147483649,\"soundOn\":0}", "quality", [0, 1, 1, 0, 1, 5, 0, 0] },
        { "{\"commentType\":" + new string('9', 40) + ",\"arModeOn\":1}", "commentType", [0, 1, 1, 1, 1, 5, 0, 1] },
        { "{\"musicOn\":1.5,\"teamId\":7}", "musicOn", [7, 1, 1, 1, 1, 5, 0, 0] },
        { "{\"soundOn\":\"0\",\"quality\":2}", "soundOn", [0, 2, 1, 1, 1, 5, 0, 0] },
        { "{\"explicatOn\":true,\"repalyKitOn\":1}", "explicatOn", [0, 1, 1, 1, 1, 5, 1, 0] },
        { "{\"repalyKitOn\":null,\"explicatOn\":0}", "repalyKitOn", [0, 1, 1, 1, 0, 5, 0, 0] },
        { "{\"arModeOn\":[1],\"commentType\":2}", "arModeOn", [0, 1, 1, 1, 1, 2, 0, 0] },
    };

    /// <summary>
    /// The first two rows lie outside Int32: 3000000000 is above 2147483647, and -2147483649 is one
    /// below the minimum. The others are a 40-digit number, a fraction, a string, a boolean, null
    /// and an array.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadMembers))]
    public void AMemberOutOfRangeOrOfTheWrongKindIsLoggedAndSkipped(string text, string key, int[] expected)
    {
        WriteSettings(text);
        Assert.Equal(expected, Fields(GameSettingDataManager.Instance.GetSettingData()));
        Assert.Single(_boot.Log.MessagesAt(LogLevel.Warning), m => m.StartsWith("SettingConfig.txt") && m.Contains("\"" + key + "\""));
    }

    [Fact]
    public void TheInt32LimitsAreRead()
    {
        WriteSettings("{\"teamId\":2147483647,\"quality\":-2147483648}");
        GameSettingData data = GameSettingDataManager.Instance.GetSettingData();
        Assert.Equal((int.MaxValue, int.MinValue), (data.teamId, data.quality));
        Assert.DoesNotContain(_boot.Log.MessagesAt(LogLevel.Warning), m => m.StartsWith("SettingConfig.txt"));
    }

    [Fact]
    public void SavingWritesTheEightMembersInTheirOrder()
    {
        // "other" is not a known member, so it must be gone from the saved text.
        WriteSettings("{\"musicOn\":0,\"commentType\":3,\"other\":9}");
        GameSettingData data = GameSettingDataManager.Instance.GetSettingData();
        data.teamId = 12;
        GameSettingDataManager.Instance.SaveSettingData();
        Assert.Equal("{\"teamId\":12,\"quality\":1,\"musicOn\":0,\"soundOn\":1,\"explicatOn\":1,\"commentType\":3,\"repalyKitOn\":0,\"arModeOn\":0}",
            File.ReadAllText(SettingFile));
    }

    [Fact]
    public void SavingBeforeLoadingWritesTheDefaultsWithoutReadingTheFile()
    {
        WriteSettings("{\"musicOn\":0}");
        // Nothing has loaded the data yet, so the file's 0 is overwritten by the default 1.
        // Callers who want to keep stored values have to load before they save.
        GameSettingDataManager.Instance.SaveSettingData();
        Assert.Contains("\"musicOn\":1", File.ReadAllText(SettingFile));
    }

    [Fact]
    public void TheConstructorTakesTheConfiguredCommentaryLanguage()
    {
        var data = new GameSettingData(3, 2, 0, 1, 1, 1);
        // No argument is 5: the sixth value comes from the configured language.
        Assert.Equal([3, 2, 0, 1, 1, 5, 1, 1], Fields(data));
    }
}
