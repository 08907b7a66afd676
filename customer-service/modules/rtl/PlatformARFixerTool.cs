using System.Buffers;

namespace Client.CustomerService;

/// <summary>
/// Rewrites Arabic and the Persian letters into their presentation forms, as the engine's text draws
/// each character with its own glyph and knows nothing of joining: each letter takes its isolated,
/// final, initial or medial form by its neighbours, a lam before an alef becomes one ligature, and on
/// request digits become Arabic-Indic ones and the line is put into visual order. Total on any text;
/// the working copies live on the stack or in the pool, so a line costs its result string alone.
/// </summary>
public static partial class PlatformARFixerTool
{
    const int StackLimit = 256;
    const char ZeroWidthSpace = '\u200B';
    const char IdeographicSpace = '\u3000';
    const int LamIsolated = 0xFEDD;

    static readonly char[] TashkeelMarks =
        ['\u064B', '\u064C', '\u064D', '\u064E', '\u064F', '\u0650', '\u0651', '\u0652', '\u0653', '\uFC60', '\uFC61', '\uFC62'];

    /// <summary>Shapes each line of a text on its own.</summary>
    public static string Fix(string str, bool useHinduNumbers)
    {
        // The lines of a text are split at a line feed, which is this platform's separator too.
        if (!str.Contains('\n')) return FixLine(str, useHinduNumbers, false);
        string[] lines = str.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = FixLine(lines[i], useHinduNumbers, false);
        return string.Join('\n', lines);
    }

    /// <summary>Shapes one line; with <paramref name="isRevers"/> the result is in visual (reversed) order.</summary>
    public static string FixLine(string str, bool useHinduNumbers, bool isRevers)
    {
        int length = str.Length;
        if (length == 0) return str;
        char[]? rented = length * 2 > StackLimit ? ArrayPool<char>.Shared.Rent(length * 2) : null;
        Span<char> work = rented != null ? rented.AsSpan(0, length * 2) : stackalloc char[length * 2];
        try
        {
            Span<char> letters = work[..length], output = work[length..];
            for (int i = 0; i < length; i++) letters[i] = (char)ArabicTable.ArabicMapper.Convert(str[i]);
            str.AsSpan().CopyTo(output);
            Shape(letters, output, useHinduNumbers);
            // The letters are no longer needed: their room holds the visual order.
            return isRevers ? VisualOrder(output, letters) : new string(output);
        }
        finally
        {
            if (rented != null) ArrayPool<char>.Shared.Return(rented);
        }
    }

    static void Shape(Span<char> letters, Span<char> output, bool useHinduNumbers)
    {
        int last = letters.Length - 1;
        for (int i = 0; i <= last;)
        {
            bool ligature = false;
            if (i < last && letters[i] == LamIsolated && LigatureBase(letters[i + 1]) is int ligatureBase)
            {
                letters[i] = (char)ligatureBase;
                // The zero-width space takes the alef's place, so the line keeps its length.
                output[i + 1] = ZeroWidthSpace;
                ligature = true;
            }
            if (!IsIgnoredCharacter(letters[i]))
            {
                if (IsMiddleLetter(letters, i)) output[i] = (char)(letters[i] + 3);
                else if (IsFinishingLetter(letters, i)) output[i] = (char)(letters[i] + 1);
                else if (IsLeadingLetter(letters, i)) output[i] = (char)(letters[i] + 2);
            }
            int digitAt = ligature ? i + 1 : i;
            if (useHinduNumbers && letters[digitAt] is >= '0' and <= '9') output[digitAt] = (char)(0x0660 + letters[digitAt] - '0');
            i += ligature ? 2 : 1;
        }
    }

    // The code a lam before this alef becomes: two below the ligature's isolated form.
    static int? LigatureBase(char alef) => alef switch
    {
        '\uFE81' => 0xFEF3,
        '\uFE83' => 0xFEF5,
        '\uFE87' => 0xFEF7,
        '\uFE8D' => 0xFEF9,
        _ => null,
    };

    /// <summary>The text without its vowel marks, tanween, shadda, sukun and maddah.</summary>
    public static string RemoveTashkeel(string str)
    {
        if (str.AsSpan().IndexOfAny(TashkeelMarks) < 0) return str;
        return string.Create(str.Length - Count(str), str, static (span, source) =>
        {
            int n = 0;
            foreach (char c in source)
                if (Array.IndexOf(TashkeelMarks, c) < 0) span[n++] = c;
        });
    }

    static int Count(string str)
    {
        int n = 0;
        foreach (char c in str)
            if (Array.IndexOf(TashkeelMarks, c) >= 0) n++;
        return n;
    }
}
