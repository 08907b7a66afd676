/*
 * Builds named pairs of old and new byte arrays once, when the class is first used, and offers
 * their names as theory data. A test receives only a name and looks its arrays up in Pairs.
 */
namespace Hotfix.Tests;

/// <summary>Old and new files that patches are made between: edits, inserts, deletions, growth, shrinking and empty ends.</summary>
public static class FilePairs
{
    public static TheoryData<string> Names => new(Pairs.Keys);

    public static readonly IReadOnlyDictionary<string, (byte[] Old, byte[] New)> Pairs = Make();

    private static Dictionary<string, (byte[], byte[])> Make()
    {
        // The fixed seed repeats the same bytes on a given runtime. The calls to Bytes share this
        // generator, so reordering them changes the contents.
        var random = new Random(16);
        byte[] Bytes(int n)
        {
            var b = new byte[n];
            random.NextBytes(b);
            return b;
        }

        byte[] text = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 800).Select(i => "line " + i % 37 + " of the game code\n")));
        byte[] baseFile = Bytes(20_000);
        byte[] edited = (byte[])baseFile.Clone();
        // Changes 21 bytes, at 0, 997 and so on up to 19940, and keeps the length.
        for (int i = 0; i < edited.Length; i += 997) edited[i] ^= 0x5A;
        byte[] inserted = [.. baseFile[..5000], .. Bytes(3000), .. baseFile[5000..]];
        byte[] deleted = [.. baseFile[..8000], .. baseFile[12000..]];
        // The trailing space limits the match to lines numbered exactly 5, not 15 or 25. Each
        // replacement adds two bytes, so later text shifts.
        byte[] textEdited = System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(text).Replace("line 5 ", "row five "));

        return new()
        {
            ["byte edits"] = (baseFile, edited),
            ["insert"] = (baseFile, inserted),
            ["delete"] = (baseFile, deleted),
            ["text"] = (text, textEdited),
            ["unrelated"] = (Bytes(4000), Bytes(6000)),
            ["from one byte"] = ([3], Bytes(1000)),
            ["to one byte"] = (Bytes(1000), [7]),
            ["same"] = (baseFile, baseFile),
        };
    }
}
