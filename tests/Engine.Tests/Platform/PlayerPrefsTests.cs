/*
 * Checks that PlayerPrefs keeps typed values in a JSON file under the persistent folder and copes
 * with damaged files. Each test works in its own TempDataFolder; creating another headless host
 * plays the part of a restart, after which values must come from disk. Tests for damage write the
 * file by hand before the host is created, then watch the log and the copy set aside.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class PlayerPrefsTests : IDisposable
{
    readonly TempDataFolder _folder = new();

    /// <summary>
    /// Runs after the field initialiser, so the host starts with the temporary folder already in
    /// place.
    /// </summary>
    public PlayerPrefsTests() => EngineHost.CreateHeadless();

    public void Dispose() => _folder.Dispose();

    string SettingsFile => Path.Combine(_folder.Path, PlayerPrefs.FileName);

    [Fact]
    public void ValuesSurviveANewHost()
    {
        PlayerPrefs.SetInt("count", 42);
        PlayerPrefs.SetFloat("volume", 0.1f);
        PlayerPrefs.SetString("name", "Ünïcødé \"quoted\"\nline");
        // JSON has no number for NaN, so this value tests that the file format can still carry it.
        PlayerPrefs.SetFloat("odd", float.NaN);

        // Save was not called, yet the values must be on disk after this.
        EngineHost.CreateHeadless();

        Assert.Equal(42, PlayerPrefs.GetInt("count"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Ünïcødé \"quoted\"\nline", PlayerPrefs.GetString("name"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
        Assert.True(File.Exists(SettingsFile));
        // No temporary file may remain from the writing.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void AKeyHoldsOneKindAndOtherKindsReadAsTheDefault()
    {
        PlayerPrefs.SetInt("k", 3);
        Assert.Equal("none", PlayerPrefs.GetString("k", "none"));
        Assert.Equal(1.5f, PlayerPrefs.GetFloat("k", 1.5f));
        // Setting a key with another kind replaces the old value, so the int 3 is gone and GetInt
        // falls back to -1.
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
        // The first Save has put the key on disk; unless the emptied state is written too, it
        // would return with the next host.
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
        // Attached after the host is created and still catches the error, since the file is read
        // only when PlayerPrefs is first used.
        using var log = CapturingLogSink.Attach();

        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("unreadable"));

        // A damaged file must not block later saves.
        PlayerPrefs.SetInt("a", 2);
        PlayerPrefs.Save();
        EngineHost.CreateHeadless();
        Assert.Equal(2, PlayerPrefs.GetInt("a"));
    }

    /// <summary>
    /// Each row pairs a label, shown if the test fails, with one entry placed between two good
    /// ones. The first value, 1e10, is a valid number but exceeds the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string> OneBadEntry => new()
    {
        { "an int past 32 bits", "{\"type\":\"int\",\"value\":1e10}" },
        { "an int given as text", "{\"type\":\"int\",\"value\":\"7\"}" },
        { "a float that is no number", "{\"type\":\"float\",\"value\":\"many\"}" },
        { "an unknown kind", "{\"type\":\"colour\",\"value\":1}" },
        { "no value", "{\"type\":\"string\"}" },
        { "not an object", "12" },
    };

    [Theory]
    [MemberData(nameof(OneBadEntry))]
    public void OneBadEntryIsSkippedAndTheOthersSurviveTheNextSave(string what, string badEntry)
    {
        string original = "{\"version\":1,\"entries\":{"
            + "\"before\":{\"type\":\"int\",\"value\":1},"
            + "\"bad\":" + badEntry + ","
            + "\"after\":{\"type\":\"string\",\"value\":\"kept\"}}}";
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(SettingsFile, original);
        EngineHost.CreateHeadless();
        using var log = CapturingLogSink.Attach();

        Assert.Equal(1, PlayerPrefs.GetInt("before"));
        Assert.False(PlayerPrefs.HasKey("bad"), what);
        // The message names the key, so the lost entry can be identified.
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("'bad'"));

        PlayerPrefs.SetInt("new", 3);
        PlayerPrefs.Save();
        EngineHost.CreateHeadless();
        Assert.Equal((1, "kept", 3), (PlayerPrefs.GetInt("before"), PlayerPrefs.GetString("after"), PlayerPrefs.GetInt("new")));
        // The rewritten file no longer holds the bad entry, so the full earlier text has to
        // survive in the copy.
        Assert.Equal(original, File.ReadAllText(SettingsFile + PlayerPrefs.UnreadableCopySuffix));
    }

    [Fact]
    public void AnUnreadableFileIsCopiedAsideBeforeItIsRewritten()
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(SettingsFile, "{ half a file");
        EngineHost.CreateHeadless();
        using var log = CapturingLogSink.Attach();

        // Nothing is read beforehand: writing alone must find the damage and copy the file before
        // Save replaces it.
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();

        Assert.Equal("{ half a file", File.ReadAllText(SettingsFile + PlayerPrefs.UnreadableCopySuffix));
        Assert.Contains("\"a\"", File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void AReadableFileLeavesNoCopy()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        EngineHost.CreateHeadless();
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        // The copy is made only for damage, not at each save.
        Assert.False(File.Exists(SettingsFile + PlayerPrefs.UnreadableCopySuffix));
    }

    [Fact]
    public void MovingThePersistentFolderReadsTheOtherFolder()
    {
        PlayerPrefs.SetInt("where", 1);
        // The constructor moves the persistent folder, so PlayerPrefs must drop the loaded values
        // and look in the new place.
        using var other = new TempDataFolder();
        Assert.False(PlayerPrefs.HasKey("where"));
        PlayerPrefs.SetInt("where", 2);
        Application.SetPersistentDataPath(_folder.Path);
        // The value 1 was never saved explicitly; moving away must have written it to the first
        // folder.
        Assert.Equal(1, PlayerPrefs.GetInt("where"));
    }

    [Fact]
    public void QuittingSaves()
    {
        EngineHost host = EngineHost.CreateHeadless();
        PlayerPrefs.SetString("q", "yes");
        // Stands alone without Save, so the write must come from quitting.
        host.Quit();
        Assert.Contains("\"yes\"", File.ReadAllText(SettingsFile));
    }
}
