namespace Client.CustomerService;

// Which characters travel with a left-to-right run (Latin words, digits and the punctuation between
// them) when a shaped line is reordered for a mirrored page.
public static partial class PlatformARFixerTool
{
    /// <summary>True when some character at or after <paramref name="index"/> is Arabic.</summary>
    public static bool CheckHadARChar(string text, int index)
    {
        for (int p = Math.Max(index, 0); p < text.Length; p++)
            if (IsARChar(text[p])) return true;
        return false;
    }

    /// <summary>
    /// Walks from <paramref name="index"/> forwards (or backwards) and answers whether an Arabic
    /// character comes before <paramref name="endChar"/>; the first character is never examined.
    /// </summary>
    public static bool CheckHadARChar(string text, int index, char endChar, bool isFOrder)
    {
        for (int p = index; p > 0 && p < text.Length; p += isFOrder ? 1 : -1)
        {
            if (text[p] == endChar) return false;
            if (IsARChar(text[p])) return true;
        }
        return false;
    }

    /// <summary>The backward walk of <see cref="CheckHadARChar(string, int, char, bool)"/>, stopping before the last character.</summary>
    public static bool CheckHadARChar(string text, int index, char endChar)
    {
        for (int p = index; p > 0 && p < text.Length - 1; p--)
        {
            if (text[p] == endChar) return false;
            if (IsARChar(text[p])) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether <paramref name="ch"/>, between <paramref name="preCh"/> and <paramref name="nextCh"/>,
    /// joins the left-to-right run around it. <paramref name="index"/> is the position after ch in
    /// <paramref name="text"/>; <paramref name="isBeforeARChar"/> tells that Arabic came earlier.
    /// </summary>
    public static bool NeedToSymmetryCharacter(char ch, char preCh, char nextCh, bool isBeforeARChar, string text, int index)
    {
        var scan = new PlainScan(text, index);
        return JoinsRun(ch, preCh, nextCh, isBeforeARChar, ref scan);
    }

    // The three questions the decision asks of the text around the character.
    interface IArabicScan
    {
        /// <summary>An Arabic character comes before the closing bracket.</summary>
        bool ArabicBeforeClosing();
        /// <summary>An Arabic character lies back to the opening bracket.</summary>
        bool ArabicBackToOpening();
        /// <summary>An Arabic character comes later in the text.</summary>
        bool ArabicLater();
    }

    readonly struct PlainScan(string text, int index) : IArabicScan
    {
        public bool ArabicBeforeClosing() => CheckHadARChar(text, index, ')', true);
        public bool ArabicBackToOpening() => CheckHadARChar(text, index - 1, '(', false);
        public bool ArabicLater() => CheckHadARChar(text, index);
    }

    static bool JoinsRun<T>(char ch, char preCh, char nextCh, bool isBeforeARChar, ref T scan) where T : struct, IArabicScan
    {
        switch (ch)
        {
            case ' ' or ',' or '@':
                return NoArabicAround(preCh, nextCh);
            case '_':
                return IsEnglish(preCh) && IsNumber(nextCh) || NoArabicAround(preCh, nextCh);
            case '\u00D7':
                return true;
            case '%':
                return IsNumber(preCh);
            case '(':
                return !scan.ArabicBeforeClosing();
            case ')':
                return !scan.ArabicBackToOpening();
            case '*' or '+' or '-' or '.' or '/' or ':':
                if (IsNumber(nextCh)) return preCh == ' ' ? !isBeforeARChar : !IsARChar(preCh);
                if (IsEnglish(preCh) && IsEnglish(nextCh)) return true;
                if (IsNumber(preCh) && IsEnglish(nextCh) && !isBeforeARChar && !scan.ArabicLater()) return true;
                // A sign after a capital S or A ("S+", "A-"): a grade.
                return preCh is 'S' or 'A' && ch is '+' or '-';
            default:
                return false;
        }
    }

    static bool NoArabicAround(char preCh, char nextCh) => !IsARChar(preCh) && !IsARChar(nextCh);
}
