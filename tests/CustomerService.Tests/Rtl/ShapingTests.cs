using Client.CustomerService;

namespace CustomerService.Tests.Rtl;

public class ShapingTests
{
    public static TheoryData<string, string> Forms => new()
    {
        // A lone letter has no neighbours and keeps its general form.
        { "\u0628", "\u0628" },
        { "\u0628\u0628", "\uFE91\uFE90" },
        { "\u0628\u0628\u0628", "\uFE91\uFE92\uFE90" },
        // Lam and alef become one ligature; the zero-width space keeps the alef's place.
        { "\u0644\u0627", "\uFEFB\u200B" },
        { "\u0628\u0644\u0627", "\uFE91\uFEFC\u200B" },
        { "\u0644\u0622", "\uFEF5\u200B" },
        { "\u0644\u0623", "\uFEF7\u200B" },
        { "\u0644\u0625", "\uFEF9\u200B" },
        // Nothing joins after an alef, so neither letter changes.
        { "\u0627\u0628", "\u0627\u0628" },
        // Alef maksura takes the forms of Farsi yeh.
        { "\u0628\u0649\u0628", "\uFE91\uFBFF\uFE90" },
        { "\u0628\u0649", "\uFE91\uFBFD" },
        // Spaces never take forms and break joining.
        { "\u0628 \u0628", "\u0628 \u0628" },
        // A letter before a Latin one starts nothing, but one after it still ends as if joined.
        { "\u0628a\u0628", "\u0628a\uFE90" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void FixLine_gives_each_letter_its_form_by_its_neighbours(string line, string shaped)
        => Assert.Equal(Codes(shaped), Codes(PlatformARFixerTool.FixLine(line, false, false)));

    [Theory]
    [InlineData("12", "\u0661\u0662")]
    [InlineData("\u0628 3", "\u0628 \u0663")]
    [InlineData("\u0644\u0627 9", "\uFEFB\u200B \u0669")]
    public void Hindu_numbers_replace_ascii_digits_only_when_asked(string line, string withHindu)
    {
        Assert.Equal(Codes(withHindu), Codes(PlatformARFixerTool.FixLine(line, true, false)));
        Assert.DoesNotContain(PlatformARFixerTool.FixLine(line, false, false), c => c is >= '\u0660' and <= '\u0669');
    }

    public static TheoryData<string, string> VisualOrders => new()
    {
        // The Arabic part comes first, reversed; the Latin run keeps its reading order.
        { "abc \u0628\u0628", "\uFE90\uFE91 abc" },
        { "\u0628\u0628 abc", "abc \uFE90\uFE91" },
        { "\u0628\u0628 12", "12 \uFE90\uFE91" },
        // Brackets in a left-to-right run keep their characters; in the right-to-left flow they are exchanged.
        { "(12)", "(12)" },
        { "\u0628\u0628 [\u0628\u0628]", "[\uFE90\uFE91] \uFE90\uFE91" },
        { "\u0644\u0627", "\u200B\uFEFB" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(VisualOrders))]
    public void FixLine_in_visual_order_reverses_the_arabic_and_keeps_latin_runs(string line, string visual)
        => Assert.Equal(Codes(visual), Codes(PlatformARFixerTool.FixLine(line, false, true)));

    [Fact]
    public void Fix_shapes_each_line_on_its_own()
    {
        // The last letter of the first line does not join the first of the second.
        Assert.Equal(Codes("\uFE91\uFE90\n\u0628"), Codes(PlatformARFixerTool.Fix("\u0628\u0628\n\u0628", false)));
        Assert.Equal(Codes("\uFE91\uFE90"), Codes(PlatformARFixerTool.Fix("\u0628\u0628", false)));
    }

    [Theory]
    [InlineData("\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", "\u0645\u062D\u0645\u062F")]
    [InlineData("\u0643\u0650\u062A\u064E\u0627\u0628\u064C", "\u0643\u062A\u0627\u0628")]
    [InlineData("\uFC60abc\uFC62", "abc")]
    [InlineData("plain", "plain")]
    public void RemoveTashkeel_leaves_the_bare_letters(string text, string bare)
        => Assert.Equal(bare, PlatformARFixerTool.RemoveTashkeel(text));

    public static TheoryData<char, bool, char> Characters => new()
    {
        { '(', true, ')' }, { ')', true, '(' }, { '<', true, '>' }, { '>', true, '<' },
        { '[', true, ']' }, { ']', true, '[' }, { '\u2264', true, '\u2265' }, { '\u2265', true, '\u2264' },
        { '{', false, '{' }, { 'a', false, 'a' },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void Brackets_exchange_with_their_mirrors(char ch, bool bracket, char mirror)
    {
        Assert.Equal(mirror, PlatformARFixerTool.ExchangeCharacter(ch));
        Assert.Equal(bracket, PlatformARFixerTool.ExchangeCharacter(ch) != ch);
    }

    [Theory]
    [InlineData('\u0600', true)]
    [InlineData('\u06FF', true)]
    [InlineData('\u0750', true)]
    [InlineData('\u077F', true)]
    [InlineData('\uFB50', true)]
    [InlineData('\uFDCF', true)]
    [InlineData('\uFDD0', false)]
    [InlineData('\uFDF0', true)]
    [InlineData('\uFE70', true)]
    [InlineData('\uFEFF', true)]
    [InlineData('\u05D0', false)]
    [InlineData('a', false)]
    public void Arabic_characters_are_the_arabic_blocks(char ch, bool arabic) => Assert.Equal(arabic, PlatformARFixerTool.IsARChar(ch));

    [Fact]
    public void The_table_maps_every_letter_to_its_isolated_form_and_leaves_others_alone()
    {
        ArabicTable table = ArabicTable.ArabicMapper;
        Assert.Equal(42, ArabicTable.mapList.Count);
        foreach (GeneralArabicLetters letter in Enum.GetValues<GeneralArabicLetters>())
        {
            string name = letter == GeneralArabicLetters.AlefMagsora ? nameof(IsolatedArabicLetters.AlefMaksora) : letter.ToString();
            Assert.Equal((int)Enum.Parse<IsolatedArabicLetters>(name), table.Convert((int)letter));
        }
        Assert.Equal('x', table.Convert('x'));
        Assert.Same(table, ArabicTable.ArabicMapper);
    }

    [Fact]
    public void Long_lines_shape_as_short_ones_do()
    {
        // Past the stack's room the working copies come from the pool.
        string word = "\u0633\u0644\u0627\u0645 ";
        string line = string.Concat(Enumerable.Repeat(word, 200));
        string shapedWord = PlatformARFixerTool.FixLine(word, false, false);
        Assert.Equal(string.Concat(Enumerable.Repeat(shapedWord, 200)), PlatformARFixerTool.FixLine(line, false, false));
        Assert.Equal(line.Length, PlatformARFixerTool.FixLine(line, false, true).Length);
    }

    internal static string Codes(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4")));
}
