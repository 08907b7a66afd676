using Client.Foundation;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class LanguageSourceFileTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "language-source-" + Guid.NewGuid().ToString("N"));
    private readonly string _file;

    public LanguageSourceFileTests()
    {
        LocalizationFixture.Start(
            ("Language/LocalizationConfig", """{"Default":"EN"}"""),
            ("Language/Localization/EN/Main", """{"Main/Old":"old"}"""));
        LanguageService.DataFolder = _dataFolder;
        string folder = Path.Combine(_dataFolder, "Resources", "Language", "Localization", "EN");
        Directory.CreateDirectory(folder);
        _file = Path.Combine(folder, "Main.json");
    }

    public void Dispose()
    {
        LanguageService.DataFolder = AppContext.BaseDirectory.TrimEnd('/', '\\');
        Directory.Delete(_dataFolder, true);
    }

    [Theory]
    [InlineData("{\n\t\"Main/Old\":\"old\"\n}\n", "{\n\t\"Main/Old\":\"old\",\n\t\"Main/New\":\"say \\\"hi\\\"\"\n}\n")]
    [InlineData("{\n\t\"Main/Old\":\"old\",\n}\n\n", "{\n\t\"Main/Old\":\"old\",\n\t\"Main/New\":\"say \\\"hi\\\"\"\n}\n")]
    [InlineData("{\n}\n", "{\n\t\"Main/New\":\"say \\\"hi\\\"\"\n}\n")]
    public void AppendsTheKeyBeforeTheClosingBraceAndToTheTables(string before, string after)
    {
        File.WriteAllText(_file, before);
        LanguageService.Instance.AddToFile("EN", "Main", "Main/New", "say \"hi\"");
        Assert.Equal(after, File.ReadAllText(_file).ReplaceLineEndings("\n"));
        Assert.Equal("say \"hi\"", LanguageService.Instance.GetStringByKey("Main/New", ""));
        Assert.True(LanguageService.Instance.Right_StringsByFile["Main"].ContainsKey("Main/New"));
    }

    [Theory]
    [InlineData("Main Menu")]
    [InlineData("主界面")]
    public void APlainNameWithBlanksOrNonAsciiLettersNamesItsOwnFile(string file)
    {
        LocalizationFixture.Start(
            ("Language/LocalizationConfig", """{"Default":"EN"}"""),
            ("Language/Localization/EN/" + file, """{"Main/Old":"old"}"""));
        string path = Path.Combine(Path.GetDirectoryName(_file)!, file + ".json");
        File.WriteAllText(path, "{\n\t\"Main/Old\":\"old\"\n}\n");
        LanguageService.Instance.AddToFile("EN", file, "Main/New", "new");
        Assert.Equal("{\n\t\"Main/Old\":\"old\",\n\t\"Main/New\":\"new\"\n}\n", File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("../EN", "Main")]
    [InlineData("EN", "../../secret")]
    [InlineData("EN", "sub/Main")]
    [InlineData("E\\N", "Main")]
    [InlineData("", "Main")]
    [InlineData("EN", "..")]
    public void OnlyPlainNamesAreAccepted(string language, string file)
        => Assert.ThrowsAny<ArgumentException>(() => LanguageService.Instance.AddToFile(language, file, "Main/New", "x"));

    [Theory]
    [InlineData("{\"Main/Old\":\"old\"}")]
    [InlineData("{}\n")]
    [InlineData("\n\n")]
    public void AFileWithoutItsClosingBraceOnALineOfItsOwnIsRefusedAndLeftAlone(string content)
    {
        File.WriteAllText(_file, content);
        Assert.Throws<InvalidDataException>(() => LanguageService.Instance.AddToFile("EN", "Main", "Main/New", "x"));
        Assert.Equal(content, File.ReadAllText(_file));
        Assert.Equal("", LanguageService.Instance.GetStringByKey("Main/New", ""));
    }

    [Fact]
    public void AnExistingKeyOrAFileThatIsNotLoadedLeavesTheFileAlone()
    {
        const string content = "{\n\t\"Main/Old\":\"old\"\n}\n";
        File.WriteAllText(_file, content);
        Assert.ThrowsAny<ArgumentException>(() => LanguageService.Instance.AddToFile("EN", "Main", "Main/Old", "x"));
        Assert.ThrowsAny<ArgumentException>(() => LanguageService.Instance.AddToFile("EN", "Other", "Main/New", "x"));
        Assert.Equal(content, File.ReadAllText(_file));
    }
}
