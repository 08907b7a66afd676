using System.Text.RegularExpressions;
using Client.CustomerService;

namespace CustomerService.Tests.Rtl;

/// <summary>
/// Interface lines as a mirrored page shows them, held against ICU's visual order: ours is shaped,
/// reordered for the mirrored page and read back as the page draws it (from the right, so reversed);
/// the visual-order mode of the shaper is compared straight. Both sides are compared as the shaping
/// peer tests compare. Rows with an expected text are where ours reads as written and ICU differs:
/// they pin our output, left to right on screen.
/// </summary>
public class MirroredPagePeerTests
{
    // "مرحبا" as it shows, left to right on screen.
    const string Hello = "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3";

    public static TheoryData<string, string?> Lines => new()
    {
        { "\u0628", null },
        { "\u0628\u0628\u0628", null },
        { "سلام", null },
        { "مرحبا بالعالم", null },
        { "لا", null },
        { "الآن", null },
        { "لأن الإمارات", null },
        { "مسؤول رئيس", null },
        { "سماء", null },
        { "مدرسة", null },
        { "پول چای ژاله گل کتاب", null },
        { "مُحَمَّد", null },
        { "abc", null },
        { "hello world", null },
        { "abc مرحبا", null },
        { "مرحبا abc", null },
        { "مرحبا abc def سلام", null },
        { "مرحبا Level 12", null },
        { "123", null },
        { "123 مرحبا", null },
        { "مرحبا 2024", null },
        { "(12)", null },
        { "(مرحبا)", null },
        { "مرحبا (abc)", null },
        { "[مرحبا]", null },
        { "https://example.com/help مرحبا", null },
        { "مرحبا https://example.com", null },
        { "الساعة 10:30", null },
        { "10:30 الساعة", null },
        { "<color=#FF0000>مرحبا</color>", null },
        { "<color=red>ab</color>\u0628", null },
        { "مرحبا <color=#00FF00>VIP</color> سلام", null },
        { "abc <color=red>def</color> مرحبا", null },
        { "<size=30>مرحبا</size> abc", null },
        { "שלום", null },
        { "مرحبا!", null },
        { "ب،ب", null },
        { "user@mail.com مرحبا", null },
        // A grade and a product read as written.
        { "S+ مرحبا", Hello + " S+" },
        { "2×3 مرحبا", Hello + " 2×3" },
        { "a-b مرحبا", null },
        // Digits after Arabic letters stay in reading order with their sign; ICU takes them for
        // Arabic numbers and puts the sign on the far side.
        { "مرحبا 50%", "50% " + Hello },
        { "مرحبا 010-1234", "010-1234 " + Hello },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_mirrored_page_shows_what_icu_orders(string line, string? keptAsWritten)
    {
        string ours = OnMirroredPage(line);
        string icu = Icu(line);
        if (keptAsWritten == null)
        {
            Assert.Equal(ShapingTests.Codes(icu), ShapingTests.Codes(ours));
        }
        else
        {
            Assert.Equal(ShapingTests.Codes(keptAsWritten), ShapingTests.Codes(ours));
            Assert.NotEqual(icu, ours);
        }
    }

    // Where the shaper's visual-order mode reads otherwise: it knows no tags; it keeps the grade, the
    // product, a sign's number and an address's signs apart as written; a lone bracket pair keeps its
    // characters, as brackets of a left-to-right run do.
    static readonly HashSet<string> VisualModeKeptAsWritten =
    [
        "S+ مرحبا", "2×3 مرحبا", "مرحبا 50%", "مرحبا 010-1234", "(مرحبا)",
        "https://example.com/help مرحبا", "مرحبا https://example.com", "abc <color=red>def</color> مرحبا",
        "<size=30>مرحبا</size> abc",
    ];

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_visual_order_mode_orders_as_icu_does(string line, string? _)
    {
        string ours = IcuPeerTests.Comparable(PlatformARFixerTool.FixLine(line, false, true));
        string icu = Icu(line);
        if (VisualModeKeptAsWritten.Contains(line)) Assert.NotEqual(icu, ours);
        else Assert.Equal(ShapingTests.Codes(icu), ShapingTests.Codes(ours));
    }

    /// <summary>The line as the mirrored page draws it, left to right on screen; tags draw nothing.</summary>
    static string OnMirroredPage(string line)
    {
        char[] drawn = WithoutTags(PlatformARFixerTool.FixForAR(PlatformARFixerTool.FixLine(line, false, false), line)).ToCharArray();
        Array.Reverse(drawn);
        return IcuPeerTests.Comparable(new string(drawn));
    }

    static string Icu(string line) => IcuPeerTests.Comparable(IcuVisualOrder.Of(WithoutTags(line)));

    static string WithoutTags(string text) => Regex.Replace(text, "</?(color|size)[^>]*>", "");
}
