/*
 * Works out once which bundles still have to come over the network, starts a fetch for each, then
 * polls those fetches until they have ended. The first Step fills the fetch list and the expected
 * total; later calls only advance what was started. DownloadStatus and PercentComplete read the
 * same list, so progress covers the fetched bundles and not those already at hand.
 */
namespace Engine.Content;

/// <summary>Fetches the remote bundles a key set needs into the cache; succeeds only when every one arrived and checked out.</summary>
internal sealed class DownloadOperation : ContentOperation
{
    readonly List<ContentLocation> _bundles;
    readonly List<(BundleFetch Fetch, long Size)> _fetches = new();
    bool _started;
    long _total;

    public DownloadOperation(List<ContentLocation> bundles) : base("DownloadDependencies") => _bundles = bundles;

    public override DownloadStatus DownloadStatus
    {
        get
        {
            long done = 0;
            // The count is capped at the catalogue size, so 120 bytes received for a bundle listed
            // as 100 add 100.
            foreach (var (fetch, size) in _fetches) done += Math.Min(size, fetch.DownloadedBytes);
            return new DownloadStatus(_total, done, IsDone);
        }
    }

    public override float PercentComplete => DownloadStatus.Percent;

    protected override bool Step(bool block)
    {
        if (!_started)
        {
            _started = true;
            foreach (ContentLocation b in _bundles)
            {
                var options = (BundleRequestOptions)b.Data!;
                string path = BundleCopies.Resolve(b, new HashSet<string>(StringComparer.Ordinal));
                if (!BundleFetch.IsRemote(path) || BundleCache.Contains(options.BundleName, options.Hash)) continue;
                string? target = BundleCache.PathFor(options.BundleName, options.Hash);
                if (target == null) { Fail($"bundle '{options.BundleName}' cannot name a cache file"); return true; }
                _fetches.Add((BundleFetch.Start(options, path, target), options.BundleSize));
                _total += options.BundleSize;
            }
        }
        bool all = true;
        foreach (var (fetch, _) in _fetches)
        {
            while (!fetch.Step(block))
            {
                // Only the inner loop ends here, so the remaining fetches still advance in this
                // step.
                if (!block) { all = false; break; }
                ContentRunner.Pump();
            }
        }
        if (!all) return false;
        // Reached once every fetch has ended, so one failure message carries all their errors.
        var errors = new List<string>();
        foreach (var (fetch, _) in _fetches) if (fetch.Error != null) errors.Add(fetch.Error);
        if (errors.Count > 0) Fail(string.Join("; ", errors));
        else Succeed(null);
        return true;
    }
}
