using System.Text.RegularExpressions;
using Client.CustomerService;

namespace CustomerService.Tests.Rtl;

/// <summary>
/// Interface lines shaped by our shaper and by the system's ICU. The two differ by design in ways
/// that draw alike, so both sides are compared after the zero-width characters are dropped, isolated
/// forms are read as their letters (ours keeps a lone letter general, ICU writes its isolated form)
/// and marks and colour tags are removed. Rows with an expected text are where ours stays as it is
/// and ICU differs; they pin our output.
/// </summary>
public partial class IcuPeerTests
{
    public static TheoryData<string, string?> Lines => new()
    {
        { "\u0628", null },
        { "\u0628\u0628", null },
        { "\u0628\u0628\u0628", null },
        { "\u0644\u0627", null },
        { "\u0628\u0644\u0627", null },
        { "\u0627\u0628", null },
        { "سلام", null },
        { "مرحبا", null },
        { "مرحبا بالعالم", null },
        { "العربية", null },
        { "شكرا لك", null },
        { "مدرسة", null },
        { "سماء", null },
        { "مسؤول", null },
        { "رئيس", null },
        { "إسلام", null },
        { "أحمد", null },
        { "آمن", null },
        { "لأن", null },
        { "الآن", null },
        { "الإمارات", null },
        { "پول", null },
        { "چای", null },
        { "ژاله", null },
        { "گل", null },
        { "کتاب", null },
        { "فارسی", null },
        { "مُحَمَّد", null },
        { "abc مرحبا", null },
        { "مرحبا abc", null },
        { "123 مرحبا", null },
        { "مرحبا 2024", null },
        { "(مرحبا)", null },
        { "https://example.com مرحبا", null },
        { "الساعة 10:30", null },
        { "<color=#FF0000>مرحبا</color>", null },
        { "שלום", null },
        { "مرحبا!", null },
        { "ب،ب", null },
        // Alef maksura takes Farsi yeh's forms; ICU gives it its own two.
        { "على", "\uFECB\uFEE0\uFBFD" },
        { "مستشفى", "\uFEE3\uFEB4\uFE98\uFEB8\uFED4\uFBFD" },
        // A mark after a letter counts as a letter to join: the last beh starts a word that never comes.
        { "كِتَابٌ", "\uFEDB\u0650\uFE98\u064E\uFE8E\uFE91\u064C" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void FixLine_shapes_as_icu_does(string line, string? keptAsWritten)
    {
        string ours = PlatformARFixerTool.FixLine(line, false, false);
        string icu = IcuArabicShaping.Shape(line);
        if (keptAsWritten == null)
        {
            Assert.Equal(ShapingTests.Codes(Comparable(icu)), ShapingTests.Codes(Comparable(ours)));
        }
        else
        {
            Assert.Equal(ShapingTests.Codes(keptAsWritten), ShapingTests.Codes(ours));
            Assert.NotEqual(Comparable(icu), Comparable(ours));
        }
    }

    internal static string Comparable(string shaped)
    {
        string text = Tags().Replace(PlatformARFixerTool.RemoveTashkeel(shaped), "");
        var letters = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c is '\u200B' or '\uFEFF' || IsMarkForm(c)) continue;
            letters.Append(LetterOfIsolated(c));
        }
        return letters.ToString();
    }

    // ICU writes marks as presentation forms of their own.
    static bool IsMarkForm(char c) => c is >= '\uFE70' and <= '\uFE7F';

    static char LetterOfIsolated(char c)
    {
        // Farsi yeh's isolated form is read as Farsi yeh, the later of the two letters that share it.
        char letter = c;
        foreach (ArabicMapping mapping in ArabicTable.mapList)
            if (mapping.to == c) letter = (char)mapping.from;
        return letter;
    }

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex Tags();
}
