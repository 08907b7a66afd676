using Client.Boot;

namespace Boot.Tests;

[Collection(BootStateCollection.Name)]
public sealed class GameSettingTests : IDisposable
{
    readonly BootFixture _boot = new();

    public GameSettingTests() => AppConfig.Instance.language = 5;

    public void Dispose() => _boot.Dispose();

    string SettingFile => Path.Combine(_boot.Persistent, "GameSetting", "SettingConfig.txt");

    void WriteSettings(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingFile)!);
        File.WriteAllText(SettingFile, text);
    }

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
        if (text != null) WriteSettings(text);
        Assert.Equal([0, 1, 1, 1, 1, 5, 0, 0], Fields(GameSettingDataManager.Instance.data));
    }

    [Fact]
    public void SavingWritesTheEightMembersInTheirOrder()
    {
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
        GameSettingDataManager.Instance.SaveSettingData();
        Assert.Contains("\"musicOn\":1", File.ReadAllText(SettingFile));
    }

    [Fact]
    public void TheConstructorTakesTheConfiguredCommentaryLanguage()
    {
        var data = new GameSettingData(3, 2, 0, 1, 1, 1);
        Assert.Equal([3, 2, 0, 1, 1, 5, 1, 1], Fields(data));
    }
}
