using Engine.Tests.Core;

namespace Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class PlayerPrefsTests : IDisposable
{
    readonly TempDataFolder _folder = new();

    public PlayerPrefsTests() => EngineHost.CreateHeadless();

    public void Dispose() => _folder.Dispose();

    string SettingsFile => Path.Combine(_folder.Path, PlayerPrefs.FileName);

    [Fact]
    public void ValuesSurviveANewHost()
    {
        PlayerPrefs.SetInt("count", 42);
        PlayerPrefs.SetFloat("volume", 0.1f);
        PlayerPrefs.SetString("name", "Ünïcødé \"quoted\"\nline");
        PlayerPrefs.SetFloat("odd", float.NaN);

        EngineHost.CreateHeadless();

        Assert.Equal(42, PlayerPrefs.GetInt("count"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Ünïcødé \"quoted\"\nline", PlayerPrefs.GetString("name"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
        Assert.True(File.Exists(SettingsFile));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void AKeyHoldsOneKindAndOtherKindsReadAsTheDefault()
    {
        PlayerPrefs.SetInt("k", 3);
        Assert.Equal("none", PlayerPrefs.GetString("k", "none"));
        Assert.Equal(1.5f, PlayerPrefs.GetFloat("k", 1.5f));
        PlayerPrefs.SetString("k", "text");
        Assert.Equal(-1, PlayerPrefs.GetInt("k", -1));
        Assert.True(PlayerPrefs.HasKey("k"));
        PlayerPrefs.DeleteKey("k");
        Assert.False(PlayerPrefs.HasKey("k"));
        Assert.Equal(5, PlayerPrefs.GetInt("missing", 5));
    }

    [Fact]
    public void DeleteAllIsStoredToo()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        EngineHost.CreateHeadless();
        Assert.False(PlayerPrefs.HasKey("a"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"entries\":{\"a\":{\"type\":\"int\",\"value\":\"x\"}}}")]
    [InlineData("{\"entries\":{\"a\":{\"type\":\"colour\",\"value\":1}}}")]
    [InlineData("{\"version\":1}")]
    [InlineData("")]
    public void ACorruptFileIsLoggedAndReadAsEmpty(string content)
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(SettingsFile, content);
        EngineHost.CreateHeadless();
        using var log = CapturingLogSink.Attach();

        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("unreadable"));

        PlayerPrefs.SetInt("a", 2);
        PlayerPrefs.Save();
        EngineHost.CreateHeadless();
        Assert.Equal(2, PlayerPrefs.GetInt("a"));
    }

    [Fact]
    public void QuittingSaves()
    {
        EngineHost host = EngineHost.CreateHeadless();
        PlayerPrefs.SetString("q", "yes");
        host.Quit();
        Assert.Contains("\"yes\"", File.ReadAllText(SettingsFile));
    }
}
