namespace Engine.Content;

/// <summary>Adds up the catalogue sizes of the remote bundles that neither the cache nor the location transform can supply; a copy of the wrong size supplies nothing (and is discarded).</summary>
internal sealed class DownloadSizeOperation : ContentOperation
{
    readonly List<ContentLocation> _bundles;

    public DownloadSizeOperation(List<ContentLocation> bundles) : base("GetDownloadSize") => _bundles = bundles;

    protected override bool Step(bool block)
    {
        long total = 0;
        foreach (ContentLocation b in _bundles)
        {
            var options = (BundleRequestOptions)b.Data!;
            if (BundleFetch.IsRemote(BundleCopies.Resolve(b, new HashSet<string>(StringComparer.Ordinal))) && !BundleCache.Contains(options.BundleName, options.Hash)) total += options.BundleSize;
        }
        Succeed(total);
        return true;
    }
}
