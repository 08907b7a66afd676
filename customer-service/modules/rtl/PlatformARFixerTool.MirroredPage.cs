using System.Text;

namespace Client.CustomerService;

// A shaped line for a page that is mirrored and drawn from right to left: what must read left to
// right (Latin words, digits and the punctuation between them) is reversed, brackets in the
// right-to-left flow are exchanged, and the engine's colour and size tags stay whole around the text
// they mark. A span whose content is all left to right travels as one unit of its run; a span with
// right-to-left content stays in the flow. Nothing is dropped: a tag without its ">" is text, and a
// span that never closes reaches the output as it stands. A sign between other signs ("://" of an
// address) is judged by the characters beyond them, so an address stays one run. Every scan is
// cached so a line is walked in linear time whatever it holds.
public static partial class PlatformARFixerTool
{
    static readonly string[] HtmlKeys = ["color=", "/color", "size=", "/size"];

    // Spans nested deeper than this are kept in their parent's order, so that hostile nesting costs
    // no more than a few copies of the line.
    const int DeepestSpan = 8;

    // One open span each (the bottom one is the line); reused between lines of the same thread.
    [ThreadStatic] static List<Level>? _levels;

    static List<Level> Levels => _levels ??= [];

    /// <summary>
    /// The shaped line <paramref name="s"/> in the order a mirrored page draws it. Look-ahead reads
    /// <paramref name="asWritten"/> (the text before shaping) when it has the line's length.
    /// </summary>
    public static string FixForAR(string s, string? asWritten = null)
    {
        if (s.Length == 0) return s;
        string look = asWritten != null && asWritten.Length == s.Length ? asWritten : s;
        var scan = new WalkScan(s);
        var tagEnds = new NextChar(s, '>');
        var lookEnds = new NextChar(look, '>');
        var beyondSigns = new Skipper(look, signs: true);
        var beyondSpaces = new Skipper(look, signs: false);
        int depth = 0, flat = 0;
        Level line = LevelAt(0);
        char prev = ' ', prevBeforeSigns = ' ';
        bool seenAR = false;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (IsARChar(c)) seenAR = true;
            if (c == '<' && KeyAt(s, i + 1) is string key && tagEnds.From(i + 1 + key.Length) is int end and >= 0)
            {
                bool closing = key[0] == '/';
                if (!closing && depth < DeepestSpan)
                {
                    Level opened = LevelAt(++depth);
                    AppendTag(opened.Text, s, key, i, end);
                }
                else if (closing && flat == 0 && depth > 0)
                {
                    Level closed = Levels[depth];
                    closed.FlushRun();
                    AppendTag(closed.Text, s, key, i, end);
                    Levels[--depth].Take(closed);
                }
                else
                {
                    // A closing tag with nothing open, or a tag deeper than the spans kept apart,
                    // keeps its place among its neighbours.
                    if (!closing) flat++;
                    else if (flat > 0) flat--;
                    Level current = Levels[depth];
                    int before = current.Run.Length;
                    AppendTag(current.Run, s, key, i, end);
                    current.Units.Add(current.Run.Length - before);
                }
                scan.Passed(i, end);
                i = end;
                continue;
            }
            char next = i + 1 < s.Length ? NextHtmlChar(look, look[i + 1], i + 1, ref lookEnds, ref beyondSpaces) : ' ';
            bool sign = IsSign(c);
            if (sign && IsSign(next)) next = beyondSigns.From(i + 1);
            scan.At(i + 1);
            Level level = Levels[depth];
            if (IsNumOrEnglish(c) || JoinsRun(c, sign && IsSign(prev) ? prevBeforeSigns : prev, next, seenAR, ref scan)) level.Push(c);
            else level.Flow(ExchangeCharacter(c));
            scan.Passed(i, i);
            prev = c;
            if (!sign) prevBeforeSigns = c;
        }
        while (depth > 0)
        {
            Level unclosed = Levels[depth];
            unclosed.FlushRun();
            Levels[--depth].Take(unclosed);
        }
        line.FlushRun();
        return line.Text.ToString();
    }

    /// <summary>
    /// The character that follows position <paramref name="index"/> once a tag starting there and the
    /// spaces after it are passed over; " " at the end of the text.
    /// </summary>
    public static char GetNextHtmlChar(string text, char checkChar, int index)
    {
        var ends = new NextChar(text, '>');
        var spaces = new Skipper(text, signs: false);
        return NextHtmlChar(text, checkChar, index, ref ends, ref spaces);
    }

    static char NextHtmlChar(string text, char checkChar, int index, ref NextChar ends, ref Skipper spaces)
    {
        int p = index;
        if (checkChar == '<' && KeyAt(text, index + 1) is string key)
        {
            int keyEnd = index + 1 + key.Length;
            int end = ends.From(keyEnd);
            p = end >= 0 ? end + 1 : keyEnd;
        }
        return spaces.From(p);
    }

    // The signs that join a run by what stands on both sides of them.
    static bool IsSign(char c) => c is '*' or '+' or '-' or '.' or '/' or ':';

    static string? KeyAt(string text, int at)
    {
        foreach (string key in HtmlKeys)
            if (string.CompareOrdinal(text, at, key, 0, key.Length) == 0) return key;
        return null;
    }

    // "<", the key and what the tag holds of letters, digits, "#" and "'", then its ">".
    static void AppendTag(StringBuilder to, string s, string key, int start, int end)
    {
        to.Append('<').Append(key);
        for (int j = start + 1 + key.Length; j < end; j++)
        {
            char ch = s[j];
            if (char.IsAsciiLetterOrDigit(ch) || ch is '#' or '\'') to.Append(ch);
        }
        to.Append('>');
    }

    static Level LevelAt(int depth)
    {
        while (Levels.Count <= depth) Levels.Add(new Level());
        Levels[depth].Reset();
        return Levels[depth];
    }

    // The text of one open span (or of the line) and the left-to-right run waiting in it.
    sealed class Level
    {
        public readonly StringBuilder Text = new();
        // The run's units in the order they came: characters, or whole spans.
        public readonly StringBuilder Run = new();
        public readonly List<int> Units = [];
        bool _rightToLeft;

        public void Reset()
        {
            Text.Clear();
            Run.Clear();
            Units.Clear();
            _rightToLeft = false;
        }

        public void Push(char c)
        {
            Run.Append(c);
            Units.Add(1);
        }

        public void Flow(char c)
        {
            FlushRun();
            Text.Append(c);
            _rightToLeft = true;
        }

        /// <summary>The run goes out last unit first, each unit as it is: drawn from the right, it reads left to right.</summary>
        public void FlushRun()
        {
            int end = Run.Length;
            for (int u = Units.Count - 1; u >= 0; u--)
            {
                int start = end - Units[u];
                Text.Append(Run, start, Units[u]);
                end = start;
            }
            Run.Clear();
            Units.Clear();
        }

        /// <summary>A closed span joins this level: as one unit of the run when all of it reads left to right, else in the flow.</summary>
        public void Take(Level span)
        {
            if (span._rightToLeft)
            {
                FlushRun();
                Text.Append(span.Text);
                _rightToLeft = true;
            }
            else
            {
                Run.Append(span.Text);
                Units.Add(span.Text.Length);
            }
        }
    }

    // The first position at or after a point that holds one character, for points that only grow.
    struct NextChar(string text, char wanted)
    {
        int _from = int.MaxValue, _at = -1;

        public int From(int from)
        {
            if (from >= _from && (_at < 0 || _at >= from)) return _at;
            _from = from;
            _at = from < text.Length ? text.IndexOf(wanted, from) : -1;
            return _at;
        }
    }

    // The first character at or after a point that is not a sign (or not a space), " " at the end;
    // what lies between a point and the last answer is not walked again.
    struct Skipper(string text, bool signs)
    {
        int _from = int.MaxValue, _at;

        public char From(int from)
        {
            if (!(from >= _from && _at >= from))
            {
                _from = from;
                _at = from;
                while (_at < text.Length && (signs ? IsSign(text[_at]) : text[_at] == ' ')) _at++;
            }
            return _at < text.Length ? text[_at] : ' ';
        }
    }

    // The bracket and later-Arabic questions, answered from what the walk has passed and caches
    // ahead of it, so that no character is scanned more than a few times.
    struct WalkScan(string text) : IArabicScan
    {
        readonly int _lastArabic = LastArabic(text);
        int _index, _closingStopFrom = int.MaxValue, _closingStop = -1, _openingOrArabic = -1;

        public void At(int index) => _index = index;

        /// <summary>Positions first..last are behind the walk.</summary>
        public void Passed(int first, int last)
        {
            for (int p = Math.Max(first, 1); p <= last; p++)
                if (text[p] == '(' || IsARChar(text[p])) _openingOrArabic = p;
        }

        public bool ArabicBeforeClosing()
        {
            if (!(_index >= _closingStopFrom && _closingStop >= _index))
            {
                _closingStopFrom = _index;
                int p = Math.Max(_index, 1);
                while (p < text.Length && text[p] != ')' && !IsARChar(text[p])) p++;
                _closingStop = p;
            }
            return _closingStop < text.Length && text[_closingStop] != ')';
        }

        // The walk back starts at the closing bracket itself, which is neither.
        public readonly bool ArabicBackToOpening() => _openingOrArabic > 0 && _openingOrArabic < _index && IsARChar(text[_openingOrArabic]);

        public readonly bool ArabicLater() => _index <= _lastArabic;

        static int LastArabic(string text)
        {
            for (int p = text.Length - 1; p >= 0; p--)
                if (IsARChar(text[p])) return p;
            return -1;
        }
    }
}
