namespace Boot.Tests;

/// <summary>Configuration texts for the parser's tests.</summary>
public static class ConfigSamples
{
    /// <summary>Every required key, in the file's usual order, with a version.</summary>
    public const string Complete =
        "channelInfo=ci_test\n" +
        "channel=ch_test\n" +
        "logicServer=http://logic/\n" +
        "accountServer=http://account/\n" +
        "versionServer=http://version/\n" +
        "assetsServer=http://assets/\n" +
        "customerServiceServer=http://cs/\n" +
        "assetsFolder=qor/\n" +
        "language=1\n" +
        "needChooseServer=true\n" +
        "needShowChannelLogin=false\n" +
        "needGameGuide=FALSE\n" +
        "version=2005014\n";

    /// <summary>The complete text with <paramref name="key"/>'s line replaced (or dropped when <paramref name="line"/> is none).</summary>
    public static string With(string key, string? line)
    {
        var lines = Complete.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => !l.StartsWith(key + "=", StringComparison.Ordinal)).ToList();
        if (line != null) lines.Add(line);
        return string.Join("\n", lines) + "\n";
    }
}
