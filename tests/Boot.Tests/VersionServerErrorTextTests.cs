/*
 * Checks the shipped error tables: one row per language and code, each read from that language's
 * JSON file beside the test binaries.
 */
using Client.Foundation;

namespace Boot.Tests;

/// <summary>The version server's codes that end in a window have a text in every shipped language.</summary>
public sealed class VersionServerErrorTextTests
{
    public static TheoryData<string, int> Rows()
    {
        var rows = new TheoryData<string, int>();
        // Four languages times three codes give twelve rows, so a failure names the exact pair.
        foreach (string language in new[] { "CN", "EN", "HK", "TW" })
            foreach (int code in new[] { 1, 5, 7 })
                rows.Add(language, code);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachCodeHasAText(string language, int code)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", "Language", "ErrorCode", "Code_" + language + ".json");
        LanguageJson table = LanguageJson.Parse(File.ReadAllText(path)).Find("versionServer")!.Object!;
        // A code missing from the table yields null, which counts as blank and fails the row.
        Assert.False(string.IsNullOrWhiteSpace(table.Find(code.ToString(System.Globalization.CultureInfo.InvariantCulture))?.Text));
    }
}
