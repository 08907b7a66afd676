/*
 * Checks how LanguageService.AddToFile puts a new key into a language's JSON source file and into
 * the loaded tables. The fixture's registered assets give the service its tables, while the file
 * it edits lies in a temporary folder that the static DataFolder points to. The two are separate:
 * each test writes the file text itself, calls AddToFile, then looks at both the file and the
 * tables. As DataFolder is shared by the whole process, Dispose puts it back and the class runs in
 * the non-parallel collection.
 */
using Client.Foundation;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class LanguageSourceFileTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "language-source-" + Guid.NewGuid().ToString("N"));
    private readonly string _file;

    public LanguageSourceFileTests()
    {
        // Only EN with the file Main is registered, so these are the names AddToFile can find
        // loaded; the file Other used further down is not among them.
        LocalizationFixture.Start(
            ("Language/LocalizationConfig", """{"Default":"EN"}"""),
            ("Language/Localization/EN/Main", """{"Main/Old":"old"}"""));
        LanguageService.DataFolder = _dataFolder;
        string folder = Path.Combine(_dataFolder, "Resources", "Language", "Localization", "EN");
        Directory.CreateDirectory(folder);
        // Only the folder exists at this point. A test that needs Main.json on disk must write it
        // first.
        _file = Path.Combine(folder, "Main.json");
    }

    public void Dispose()
    {
        // Without this, later tests in the process would look for language files in the folder
        // deleted on the next line.
        LanguageService.DataFolder = AppContext.BaseDirectory.TrimEnd('/', '\\');
        Directory.Delete(_dataFolder, true);
    }

    /// <summary>
    /// The member as it must stand in the file: one leading tab, and the quotes of the value say
    /// "hi" escaped for JSON. It carries no comma or line break, so each case spells those out.
    /// </summary>
    private const string Added = "\t\"Main/New\":\"say \\\"hi\\\"\"";

    /// <summary>
    /// Pairs of file text before and after the call. A comma goes behind the last member only if it
    /// has none: the second case keeps its own and gains no second one. The result ends in exactly
    /// one line break, even where the text had none or two, and a file with \r\n keeps \r\n for the
    /// added lines too.
    /// </summary>
    public static TheoryData<string, string> Appends => new()
    {
        { "{\n\t\"Main/Old\":\"old\"\n}\n", "{\n\t\"Main/Old\":\"old\",\n" + Added + "\n}\n" },
        { "{\n\t\"Main/Old\":\"old\",\n}\n\n", "{\n\t\"Main/Old\":\"old\",\n" + Added + "\n}\n" },
        { "{\n}\n", "{\n" + Added + "\n}\n" },
        // The last text holds a comma: it is no separator.
        { "{\n\t\"Main/Old\":\"one, two\"\n}\n", "{\n\t\"Main/Old\":\"one, two\",\n" + Added + "\n}\n" },
        { "{\n\t\"Main/A\":\"a\",\n\t\"Main/Old\":\"x,\"\n}", "{\n\t\"Main/A\":\"a\",\n\t\"Main/Old\":\"x,\",\n" + Added + "\n}\n" },
        // The closing brace shares the last member's line, or the only line.
        { "{\n\t\"Main/Old\":\"old\"}\n", "{\n\t\"Main/Old\":\"old\",\n" + Added + "\n}\n" },
        { "{\"Main/Old\":\"old\"}", "{\"Main/Old\":\"old\",\n" + Added + "\n}\n" },
        { "{}\n", "{\n" + Added + "\n}\n" },
        // Braces and commas inside texts, a number and an object value mislead no line test.
        { "{\n\t\"Main/Old\":\"}\"\n}\n", "{\n\t\"Main/Old\":\"}\",\n" + Added + "\n}\n" },
        { "{\n\t\"Main/Old\":12\n}\n", "{\n\t\"Main/Old\":12,\n" + Added + "\n}\n" },
        { "{\n\t\"Main/Old\":{\"a\":\"b,}\"}\n}\n", "{\n\t\"Main/Old\":{\"a\":\"b,}\"},\n" + Added + "\n}\n" },
        { "{\r\n\t\"Main/Old\":\"old\"\r\n}\r\n", "{\r\n\t\"Main/Old\":\"old\",\r\n" + Added + "\r\n}\r\n" },
    };

    [Theory]
    [MemberData(nameof(Appends))]
    public void AppendsTheKeyBeforeTheClosingBraceAndToTheTables(string before, string after)
    {
        File.WriteAllText(_file, before);
        LanguageService.Instance.AddToFile("EN", "Main", "Main/New", "say \"hi\"");
        string written = File.ReadAllText(_file);
        Assert.Equal(after, written);
        // The new text can be read at once, without a reload. The second argument is the answer
        // for an unknown key, so an empty result would mean the table was not updated.
        Assert.Equal("say \"hi\"", LanguageService.Instance.GetStringByKey("Main/New", ""));
        Assert.True(LanguageService.Instance.Right_StringsByFile["Main"].ContainsKey("Main/New"));

        // The next load reads every key the file had, and the new one.
        var expected = LanguageJson.Parse(before).Members.Select(m => m.Name).Append("Main/New");
        Assert.Equal(expected, LanguageJson.Parse(written).Members.Select(m => m.Name));
    }

    [Theory]
    [InlineData("Main Menu")]
    [InlineData("主界面")]
    public void APlainNameWithBlanksOrNonAsciiLettersNamesItsOwnFile(string file)
    {
        // A second Start replaces the assets of the constructor, so that the file under test
        // counts as loaded. DataFolder still points to the temporary folder afterwards.
        LocalizationFixture.Start(
            ("Language/LocalizationConfig", """{"Default":"EN"}"""),
            ("Language/Localization/EN/" + file, """{"Main/Old":"old"}"""));
        string path = Path.Combine(Path.GetDirectoryName(_file)!, file + ".json");
        File.WriteAllText(path, "{\n\t\"Main/Old\":\"old\"\n}\n");
        LanguageService.Instance.AddToFile("EN", file, "Main/New", "new");
        // Line endings are evened out, so this test judges only the file name and the content.
        Assert.Equal("{\n\t\"Main/Old\":\"old\",\n\t\"Main/New\":\"new\"\n}\n", File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Language and file become parts of a path, so parent steps, both kinds of slash and an empty
    /// name are refused in either argument. ThrowsAny also accepts types derived from
    /// ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("../EN", "Main")]
    [InlineData("EN", "../../secret")]
    [InlineData("EN", "sub/Main")]
    [InlineData("E\\N", "Main")]
    [InlineData("", "Main")]
    [InlineData("EN", "..")]
    public void OnlyPlainNamesAreAccepted(string language, string file)
        => Assert.ThrowsAny<ArgumentException>(() => LanguageService.Instance.AddToFile(language, file, "Main/New", "x"));

    /// <summary>
    /// In order: only blank lines, an array as root, a missing closing brace, a second object
    /// behind the first, a missing colon, and a comment.
    /// </summary>
    [Theory]
    [InlineData("\n\n")]
    [InlineData("[\"Main/Old\"]\n")]
    [InlineData("{\n\t\"Main/Old\":\"old\"\n")]
    [InlineData("{\n\t\"Main/Old\":\"old\"\n}\n{\"Main/B\":\"b\"}\n")]
    [InlineData("{\n\t\"Main/Old\" \"old\"\n}\n")]
    [InlineData("{\n\t\"Main/Old\":\"old\" // the loader reads no comments\n}\n")]
    public void AFileThatIsNotOneJsonObjectIsRefusedAndLeftAlone(string content)
    {
        File.WriteAllText(_file, content);
        Assert.Throws<InvalidDataException>(() => LanguageService.Instance.AddToFile("EN", "Main", "Main/New", "x"));
        // The refusal must come before anything is changed: the file keeps its text, and the table
        // does not know the key.
        Assert.Equal(content, File.ReadAllText(_file));
        Assert.Equal("", LanguageService.Instance.GetStringByKey("Main/New", ""));
    }

    [Fact]
    public void AnExistingKeyOrAFileThatIsNotLoadedLeavesTheFileAlone()
    {
        const string content = "{\n\t\"Main/Old\":\"old\"\n}\n";
        File.WriteAllText(_file, content);
        Assert.ThrowsAny<ArgumentException>(() => LanguageService.Instance.AddToFile("EN", "Main", "Main/Old", "x"));
        // Main.json exists on disk here, but Other is not a loaded file, so the call is refused
        // although the key itself would be new.
        Assert.ThrowsAny<ArgumentException>(() => LanguageService.Instance.AddToFile("EN", "Other", "Main/New", "x"));
        Assert.Equal(content, File.ReadAllText(_file));
    }
}
