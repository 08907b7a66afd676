namespace Engine.Content;

/// <summary>
/// The caps a bundle must keep to be opened. Each is checked before the memory it guards is taken, so
/// a hostile or broken bundle is refused instead of exhausting the process.
/// </summary>
public static class BundleLimits
{
    /// <summary>Largest bundle file or byte array accepted.</summary>
    public const long MaxBundleBytes = 256L * 1024 * 1024;

    /// <summary>Largest size of one zip entry once inflated.</summary>
    public const long MaxEntryBytes = 64L * 1024 * 1024;

    /// <summary>Largest sum of all inflated entries.</summary>
    public const long MaxTotalBytes = 512L * 1024 * 1024;

    /// <summary>Largest inflated-to-stored ratio of an entry (a zip bomb inflates far more).</summary>
    public const int MaxCompressionRatio = 200;

    public const int MaxZipEntries = 10_000;
    public const int MaxAssets = 10_000;
    public const int MaxDependencies = 256;

    /// <summary>Longest asset name, entry name or bundle name in characters.</summary>
    public const int MaxNameLength = 256;

    /// <summary>Largest edge of a texture in pixels, and most pixels in one texture.</summary>
    public const int MaxTextureEdge = 8192;
    public const long MaxTexturePixels = 16L * 1024 * 1024;

    /// <summary>Most pixels all the pictures of one bundle decode to, each picture entry counted once per sampling it is asked with.</summary>
    public const long MaxDecodedPixels = 32L * 1024 * 1024;

    /// <summary>Most JSON bytes one bundle parses, each entry counted once per way it is decoded.</summary>
    public const long MaxParsedBytes = 256L * 1024 * 1024;

    /// <summary>Deepest nesting of JSON in any entry (objects, arrays, records in records).</summary>
    public const int MaxJsonDepth = 32;

    /// <summary>Most scene objects in one template or scene, and components on one object.</summary>
    public const int MaxObjects = 20_000;
    public const int MaxComponents = 64;

    /// <summary>Longest array or list in a component field, a mesh channel or an atlas.</summary>
    public const int MaxArrayLength = 1_000_000;

    /// <summary>Longest string value in characters.</summary>
    public const int MaxStringLength = 1_000_000;
}
