namespace Engine.Content;

/// <summary>
/// What decoding one bundle may take: picture pixels and parsed JSON bytes, summed over the bundle and
/// charged before the memory is taken, so that many assets cannot multiply one entry's cost past what
/// a whole bundle may hold.
/// </summary>
internal sealed class DecodeBudget
{
    long _pixels;
    long _parsedBytes;

    public void ChargePixels(long pixels, string what)
    {
        if (_pixels + pixels > BundleLimits.MaxDecodedPixels)
            throw new BundleFormatException($"{what}: the bundle's pictures decode to more than {BundleLimits.MaxDecodedPixels} pixels");
        _pixels += pixels;
    }

    public void ChargeParsed(long bytes, string what)
    {
        if (_parsedBytes + bytes > BundleLimits.MaxParsedBytes)
            throw new BundleFormatException($"{what}: the bundle's entries parse to more than {BundleLimits.MaxParsedBytes} bytes");
        _parsedBytes += bytes;
    }
}
