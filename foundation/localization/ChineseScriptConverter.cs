using System.Text;
using Client.Resources;
using Engine;

namespace Client.Foundation;

/// <summary>
/// Converts simplified Chinese characters to traditional ones, one character at a time, from the table
/// shipped in the built-in resources (lines "simplified traditional"). Characters without an entry stay.
/// </summary>
public sealed class ChineseScriptConverter
{
    /// <summary>Path of the conversion table in the built-in resources.</summary>
    public const string TablePath = "Language/SimplifiedToTraditional";

    private static ChineseScriptConverter? _shared;

    private readonly Dictionary<int, string> _traditionalBySimplified;

    static ChineseScriptConverter()
    {
        // The table comes from the resources, which a process reset empties.
        EngineHost.ProcessReset += () => _shared = null;
    }

    public ChineseScriptConverter(string table)
    {
        ArgumentNullException.ThrowIfNull(table);
        _traditionalBySimplified = ParseTable(table);
    }

    /// <summary>The converter over the shipped table, read on first use.</summary>
    public static ChineseScriptConverter Shared => _shared ??= LoadShared();

    /// <summary>Number of characters the table converts.</summary>
    public int Count => _traditionalBySimplified.Count;

    public string ToTraditional(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        StringBuilder? result = null;
        int copied = 0;
        int index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (_traditionalBySimplified.TryGetValue(rune.Value, out var traditional))
            {
                result ??= new StringBuilder(text.Length);
                result.Append(text, copied, index - copied).Append(traditional);
                copied = index + rune.Utf16SequenceLength;
            }
            index += rune.Utf16SequenceLength;
        }
        if (result == null)
            return text;
        return result.Append(text, copied, text.Length - copied).ToString();
    }

    private static ChineseScriptConverter LoadShared()
    {
        var asset = VornResources.LoadTextAsset(TablePath);
        if (asset == null)
        {
            Log.Warning("Chinese conversion table not found : " + TablePath);
            return new ChineseScriptConverter(string.Empty);
        }
        return new ChineseScriptConverter(asset.text);
    }

    private static Dictionary<int, string> ParseTable(string table)
    {
        var result = new Dictionary<int, string>();
        foreach (var rawLine in table.Split('\n'))
        {
            var line = rawLine.TrimEnd('\r');
            int blank = line.IndexOf(' ');
            if (blank <= 0 || blank == line.Length - 1)
                continue;
            var simplified = line.AsSpan(0, blank);
            if (Rune.DecodeFromUtf16(simplified, out var rune, out int used) != System.Buffers.OperationStatus.Done || used != simplified.Length)
                continue;
            result.TryAdd(rune.Value, line[(blank + 1)..].Trim());
        }
        return result;
    }
}
