namespace Client.CustomerService;

// Visual order: read from the end, Arabic goes straight out while runs of Latin letters, digits and
// their punctuation wait in a pending run, which goes out reversed (so in reading order) as soon as
// the right-to-left flow resumes. A bracket inside such a run keeps its character, since the run
// keeps its direction; brackets in the right-to-left flow are exchanged.
public static partial class PlatformARFixerTool
{
    static string VisualOrder(ReadOnlySpan<char> line, Span<char> room)
    {
        // The result and the pending run share one room: the result grows from the front, the run
        // from the back, and together they never hold more than the line.
        int result = 0, pending = room.Length;
        int last = line.Length - 1;
        for (int j = last; j >= 0; j--)
        {
            char c = line[j];
            bool inside = j > 0 && j < last;
            if (char.IsPunctuation(c) && inside && (char.IsPunctuation(line[j - 1]) || char.IsPunctuation(line[j + 1])))
            {
                if (c != '\uFFFF') room[result++] = ExchangeCharacter(c);
            }
            else if (c == ' ' && inside && IsLatinOrNumber(line[j - 1]) && IsLatinOrNumber(line[j + 1]))
            {
                room[--pending] = c;
            }
            else if (IsLatinOrNumber(c) || char.IsSymbol(c) || char.IsPunctuation(c))
            {
                if (c is '[' or ']' or '\u2264' or '\u2265') room[result++] = ExchangeCharacter(c);
                else room[--pending] = c;
            }
            else if (char.IsSurrogate(c))
            {
                room[--pending] = c;
            }
            else
            {
                Flush(room, ref result, ref pending);
                if (c is not ('\0' or '\uFFFF')) room[result++] = c;
            }
        }
        Flush(room, ref result, ref pending);
        return new string(room[..result]);
    }

    // The pending run, last appended first: it was collected backwards.
    static void Flush(Span<char> room, ref int result, ref int pending)
    {
        for (int k = pending; k < room.Length; k++) room[result++] = room[k];
        pending = room.Length;
    }

    static bool IsLatinOrNumber(char c) => char.IsLower(c) || char.IsUpper(c) || char.IsNumber(c);
}
