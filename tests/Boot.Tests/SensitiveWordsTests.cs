/*
 * Checks how SensitiveWordsManager fills its two lists, patterns and words, and how Contain
 * matches a text against them. BuiltIn registers the built-in copies as resources, and the first
 * Contain call reads them into lists that are still empty. The download tests serve further lists
 * from a local HTTP server and step the engine until they arrive. Whether Contain is called before
 * or after that arrival decides if the built-in entries take part.
 */
using System.Diagnostics;
using Client.Boot;
using Client.Content;
using Client.Resources;
using Client.Services;
using Engine;
using Tools.LocalServers;

namespace Boot.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because they write to
/// the shared resource registry, manager and version settings.
/// </summary>
[Collection(BootStateCollection.Name)]
public sealed class SensitiveWordsTests : IDisposable
{
    readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    static SensitiveWordsManager Words => SensitiveWordsManager.Instance;

    /// <summary>
    /// Has to run before the first Contain call of a test, since that call is what reads these
    /// resources. Each argument holds one entry per line.
    /// </summary>
    static void BuiltIn(string patterns, string words)
    {
        ResourceRegistry.Register(SensitiveWordsManager.WORDS1_RESOURCE, new TextAsset("SensitiveWords1", patterns));
        ResourceRegistry.Register(SensitiveWordsManager.WORDS2_RESOURCE, new TextAsset("SensitiveWords2", words));
    }

    [Fact]
    public void WindowsAndPlainLineEndsGiveTheSameEntriesAndEmptyOnesNeverMatch()
    {
        var crlf = new SensitiveWordsManager.WordList();
        var lf = new SensitiveWordsManager.WordList();
        crlf.Append("abc\r\n\r\ndef\r\n");
        lf.Append("abc\n\ndef\n");
        // The blank line and the end after the last line break each give an empty entry, hence
        // four entries from two words. As an expression an empty entry would match any text, so
        // Matches has to pass over it, which the "xyz" check proves.
        Assert.Equal(["abc", "", "def", ""], crlf.entries);
        Assert.Equal(lf.entries, crlf.entries);
        Assert.False(crlf.Matches("xyz"));
        Assert.True(crlf.Matches("xdefx"));
    }

    [Theory]
    [InlineData("abc", true)]
    [InlineData("a.c", true)]
    [InlineData("ABC", false)]
    [InlineData("zzz", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void PlainWordsMatchAsExpressionsAnywhereAndCaseSensitively(string? text, bool expected)
    {
        // The lone line break leaves only empty patterns, so the answer comes from the word list
        // alone. The dot in "a.c" stands for any character, which is why "abc" matches as well.
        BuiltIn("\n", "a.c\n");
        Assert.Equal(expected, Words.Contain(text));
    }

    [Fact]
    public void AnEmptyTextStillFillsTheEmptyListsFromTheBuiltInCopies()
    {
        BuiltIn("p1\np2", "w1");
        // The answer is false, yet the call must still load both lists, as the next two checks
        // read them directly.
        Assert.False(Words.Contain(""));
        Assert.Equal(["p1", "p2"], Words.RegexSensitiveWords);
        Assert.Equal(["w1"], Words.Words);
    }

    [Fact]
    public void TheShippedWordListsAreFound()
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        Assert.True(Words.Contain("no cheaters here"));
        Assert.True(Words.Contain("this is a scam"));
        Assert.False(Words.Contain("good game"));
    }

    [Fact]
    public void APatternThatDoesNotCompileIsLoggedOnceAndSkipped()
    {
        // The first pattern has an unclosed bracket and group. The second must still work after
        // it, and two Contain calls must give just one error entry.
        BuiltIn("([a-z\nabc", "w");
        Assert.True(Words.Contain("abc"));
        Assert.False(Words.Contain("xyz"));
        Assert.Single(_boot.Log.MessagesAt(LogLevel.Error), m => m.Contains("([a-z", StringComparison.Ordinal));
    }

    [Fact]
    public void ARunawayPatternAnswersWithinItsTimeOutAsNoMatch()
    {
        // Nested repeats make the matcher try an exponential number of ways to split the 40
        // letters before the final "b" rules out a match. Without a time-out on the match this
        // would practically not end.
        BuiltIn("(a+)+$", "w");
        var clock = Stopwatch.StartNew();
        Assert.False(Words.Contain(new string('a', 40) + "b"));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "the match ran for " + clock.Elapsed);
        Assert.Contains(_boot.Log.MessagesAt(LogLevel.Warning), m => m.Contains("(a+)+$", StringComparison.Ordinal));
    }

    [Fact]
    public void BuiltInListsServeBeforeTheDownloadsAndBothAfter()
    {
        BuiltContent();
        BuiltIn("builtinpattern", "builtinword");
        string folder = Path.Combine(_boot.Root, "server");
        Directory.CreateDirectory(Path.Combine(folder, "qor", "words"));
        // The folders repeat the second SetData argument, "qor", and path1, "words", so that the
        // requests find the files under the server root.
        File.WriteAllText(Path.Combine(folder, "qor", "words", "SensitiveWords1"), "down[0-9]+\r\n");
        File.WriteAllText(Path.Combine(folder, "qor", "words", "SensitiveWords2"), "downword");
        using var server = new HttpServer().Map("/", new StaticFileHandler(folder));
        VersionController.RESOURCES_SERVER = server.BaseUrl;
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":3,\"path1\":\"words\",\"path2\":\"wordcache\"}]", "qor");

        Words.InitByNetworkFiles();
        // No engine step has run yet, so the downloads are not in. This call also loads the
        // built-in copies, which puts them ahead of the downloaded entries in the lists checked
        // below.
        Assert.True(Words.Contain("builtinword"));
        Assert.False(Words.Contain("down12"));

        // Waits for an entry from each file, as one list may be filled before the other.
        _boot.Engine.StepUntil(() => Words.RegexSensitiveWords.Contains("down[0-9]+") && Words.Words.Contains("downword"), "the downloads");
        // The last, empty entry comes from the line break that ends the served pattern file.
        Assert.Equal(["builtinpattern", "down[0-9]+", ""], Words.RegexSensitiveWords);
        Assert.Equal(["builtinword", "downword"], Words.Words);
        Assert.True(Words.Contain("down12"));
        Assert.True(Words.Contain("builtinpattern"));
    }

    [Fact]
    public void ListsFilledByTheDownloadsNeverReadTheBuiltInCopies()
    {
        BuiltContent();
        BuiltIn("builtinpattern", "builtinword");
        string folder = Path.Combine(_boot.Root, "server");
        Directory.CreateDirectory(Path.Combine(folder, "qor", "words"));
        File.WriteAllText(Path.Combine(folder, "qor", "words", "SensitiveWords1"), "qqq");
        File.WriteAllText(Path.Combine(folder, "qor", "words", "SensitiveWords2"), "zzz");
        using var server = new HttpServer().Map("/", new StaticFileHandler(folder));
        VersionController.RESOURCES_SERVER = server.BaseUrl;
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":3,\"path1\":\"words\",\"path2\":\"wordcache\"}]", "qor");

        Words.InitByNetworkFiles();
        // No Contain call may come before this wait: it would find the lists empty and load the
        // built-in copies, and the checks below would fail.
        _boot.Engine.StepUntil(() => Words.RegexSensitiveWords.Count > 0 && Words.Words.Count > 0, "the downloads");
        Assert.False(Words.Contain("builtinword"));
        Assert.True(Words.Contain("zzz"));
        Assert.Equal(["qqq"], Words.RegexSensitiveWords);
    }

    /// <summary>
    /// Both download tests call this before they start a transfer; the tests that only use built-in
    /// lists do without it.
    /// </summary>
    static void BuiltContent()
    {
        BuiltInContent.Register();
        MonoObject.Initialize();
    }
}
