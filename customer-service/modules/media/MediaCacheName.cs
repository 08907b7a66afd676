namespace Client.CustomerService;

/// <summary>
/// How a media URL names its cache file: the decimal text of a 32-bit hash of its UTF-16 units,
/// "-" first when negative. Callers rebuild the same name to find a file after a success report.
/// </summary>
public static class MediaCacheName
{
    const uint Seed = 5381;
    const uint Mix = 1566083941;

    /// <summary>Two accumulators take the units in turn (×33, then XOR); the first plus the second × 1566083941.</summary>
    public static int Hash(string url)
    {
        uint first = Seed, second = Seed;
        for (int i = 0; i < url.Length; i++)
        {
            if ((i & 1) == 0) first = unchecked((first * 33) ^ url[i]);
            else second = unchecked((second * 33) ^ url[i]);
        }
        return unchecked((int)(first + second * Mix));
    }

    public static string Text(string url) => Hash(url).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
