/*
 * One table of keys drives all the tests here, so a key added to it is checked in each language at
 * once. Speaking registers the resources and switches the shared language service, and the tests
 * then look up each key through that service. The first theory collects all faults of a language,
 * the second compares converted simplified texts with the traditional ones, and the last looks for
 * characters missing from the full text. Since the service is a single shared object, texts of one
 * language must be read before the next is chosen.
 */
using System.Text.RegularExpressions;
using Client.Foundation;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;

namespace CustomerService.Tests.Records;

/// <summary>
/// The texts of the records, thread, rating and chat pages in every shipped language: each key has a
/// text of its own with the placeholders the pages replace, traditional script follows the simplified
/// texts, and the Chinese full text holds every character the simplified texts use.
/// </summary>
[Collection(ShellCollection.Name)]
public sealed partial class ModuleTextTests
{
    /// <summary>Each key the pages look up, with the placeholders its text must carry.</summary>
    public static readonly (string Key, string[] Marks)[] Keys =
    [
        ("VORN_CSC_SERVICE_RECORD_MAIN_TITLE", []),
        ("VORN_CSC_SERVICE_RECORD_MAIN_EDIT", []),
        ("VORN_CSC_SERVICE_RECORD_MAIN_CANCEL", []),
        ("VORN_CSC_SERVICE_RECORD_MAIN_STATISTICS", ["$1", "$2"]),
        ("VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY", []),
        ("VORN_CSC_TICKET_STATE_WAIT_PROCESS", []),
        ("VORN_CSC_TICKET_STATE_ON_PROCESS", []),
        ("VORN_CSC_TICKET_STATE_CLOSED", []),
        ("VORN_CSC_SERVICE_RECORD_UNKNOWN", []),
        ("VORN_CSC_SERVICE_RECORD_QUESTION_MODULE", ["$1", "$2", "$3"]),
        ("VORN_CSC_SERVICE_RECORD_REPLY", ["$1", "$2"]),
        ("VORN_CSC_SERVICE_RECORD_CREATOR_USER", []),
        ("VORN_CSC_SERVICE_RECORD_CREATOR_CSC", []),
        ("VORN_CSC_SERVICE_RECORD_QUESTION_DESC", ["$1", "$2"]),
        ("VORN_CSC_SERVICE_RECORD_NO_EVALUATION", []),
        ("VORN_CSC_SERVICE_RECORD_GO_EVALUATION", []),
        ("VORN_CSC_SERVICE_RECORD_HAVE_EVALUATION", []),
        ("VORN_CSC_SERVICE_RECORD_HAVE_DEAL", []),
        ("VORN_CSC_SERVICE_RECORD_CONTINUE_REPLY", []),
        ("VORN_CSC_SERVICE_RECORD_REPLY_LINK", ["$1"]),
        ("VORN_CSC_SERVICE_RECORD_STAR1", []),
        ("VORN_CSC_SERVICE_RECORD_STAR2", []),
        ("VORN_CSC_SERVICE_RECORD_STAR3", []),
        ("VORN_CSC_SERVICE_RECORD_STAR4", []),
        ("VORN_CSC_SERVICE_RECORD_STAR5", []),
        ("VORN_CSC_EVALUATION_TITLE", []),
        ("VORN_CSC_EVALUATION_SAY", []),
        ("VORN_CSC_EVALUATION_SUBMIT", []),
        ("VORN_CSC_EVALUATION_SUCCESS", []),
        ("VORN_CSC_SEND", []),
        ("VORN_CSC_END_TICKET", []),
        ("VORN_CSC_PLEASE_SEND_MESSAGE", []),
        ("VORN_CSC_GALLERY", []),
        ("VORN_CSC_TAKE_PICTURES", []),
        ("VORN_CSC_VIP_TIPS", []),
        ("VORN_CSC_VIP_AUTO_MSG", []),
        ("VORN_CSC_GO_VIP_EVALUATION", []),
        ("VORN_CSC_TIPS_END_TICKET", []),
        ("VORN_CSC_TICKET_END_SUCCESS", []),
        ("VORN_CSC_CHOOSE_PHOTO_FAILED", []),
        ("VORN_CSC_LOAD_PHOTO_FAILED", []),
        ("VORN_CSC_ADDADVICE_REQUES_FILE_URL_FAIL", []),
        // The size text names its limit as "1024KB", which the pages replace by the stored one.
        ("VORN_CSC_ADDADVICE_SELECT_MOVIEW_MAX", ["1024KB"]),
    ];

    /// <summary>
    /// Matches a dollar sign and one digit, so "$12" would count as "$1".
    /// </summary>
    [GeneratedRegex(@"\$\d")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Returns the shared instance, not a new one: a service obtained earlier speaks the new
    /// language too after this call.
    /// </summary>
    static VornSDKLanguageService Speaking(string language)
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        VornSDKLanguageService service = VornSDKLanguageService.Instance;
        service.VornSdkLanguage = new VornSDKLanguageInfo(language);
        return service;
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    [InlineData("AR")]
    [InlineData("HK")]
    [InlineData("TW")]
    public void EveryKeyHasItsOwnTextWithThePlaceholdersThePagesReplace(string language)
    {
        using var centre = new CentreFixture(language);
        VornSDKLanguageService service = Speaking(language);
        // Faults are gathered instead of asserted one by one, so a single run names every key that
        // needs work.
        var faults = new List<string>();
        foreach ((string key, string[] marks) in Keys)
        {
            string text = service.GetStringByKey(key, "");
            // An absent key may come back as the empty default or as the key itself, and both
            // count as having no text.
            if (text.Length == 0 || text == key) faults.Add(key + ": no text");
            else
            {
                // Duplicates and order don't matter, because translations may move or repeat a
                // placeholder: "$2 of $1, $1" gives "$1" and "$2".
                string[] shown = Placeholder().Matches(text).Select(m => m.Value).Distinct().Order().ToArray();
                string[] wanted = marks.Where(m => m.StartsWith('$')).Order().ToArray();
                // The sets must be equal, so a placeholder the table doesn't list is a fault just
                // like a missing one.
                if (!shown.SequenceEqual(wanted)) faults.Add(key + ": placeholders " + string.Join(",", shown));
                // Marks without a dollar sign, such as "1024KB", are literal text that the pattern
                // can't find, so they are searched for as they stand.
                faults.AddRange(marks.Where(m => !m.StartsWith('$') && !text.Contains(m, StringComparison.Ordinal)).Select(m => key + ": lacks " + m));
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("HK")]
    [InlineData("TW")]
    public void TraditionalTextsAreTheSimplifiedOnesConverted(string language)
    {
        using var centre = new CentreFixture("CN");
        // ToDictionary reads all the simplified texts at once, before the next line switches the
        // language; a lazy query would read them in the traditional one. It also throws if the
        // table names a key twice.
        Dictionary<string, string> simplified = Keys.ToDictionary(k => k.Key, k => Speaking("CN").GetStringByKey(k.Key, ""));
        VornSDKLanguageService traditional = Speaking(language);
        foreach ((string key, _) in Keys)
            Assert.Equal(ChineseScriptConverter.Shared.ToTraditional(simplified[key]), traditional.GetStringByKey(key, ""));
        // The loop takes its expected texts from the converter, so one written-out title checks
        // the result independently of it.
        Assert.Equal("我的工單", traditional.GetStringByKey("VORN_CSC_SERVICE_RECORD_MAIN_TITLE", ""));
    }

    [Fact]
    public void TheChineseFullTextHoldsEveryCharacterOfTheSimplifiedTexts()
    {
        using var centre = new CentreFixture("CN");
        VornSDKLanguageService service = Speaking("CN");
        // Reads the copy beside the test assembly, so the full text must be copied to the output
        // folder.
        string full = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Language", "Full", "Common_full_CN.txt"));
        var held = new HashSet<char>(full);
        // Spaces and line breaks are ignored, and each missing character is listed once, so a
        // failure shows exactly what to add. The check goes by UTF-16 units, so a character
        // outside the basic plane counts as two halves.
        string missing = new(Keys.SelectMany(k => service.GetStringByKey(k.Key, "")).Where(c => !held.Contains(c) && !char.IsWhiteSpace(c)).Distinct().ToArray());
        Assert.Equal("", missing);
    }
}
