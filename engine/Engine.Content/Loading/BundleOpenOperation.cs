namespace Engine.Content;

/// <summary>
/// Opens one bundle of a catalogue: its dependencies first, then its file, read from where the
/// location transform points, from the bundle cache, or downloaded into the cache first.
/// </summary>
internal sealed class BundleOpenOperation : ContentOperation
{
    readonly ContentLocation _location;
    readonly BundleRequestOptions _options;
    readonly List<BundleOpenOperation> _dependencies = new();
    BundleFetch? _fetch;
    string? _file;
    bool _fromCache;
    Task<(BundleContents? Contents, string? Error)>? _read;
    bool _closed;

    public BundleOpenOperation(ContentLocation location) : base($"OpenBundle({((BundleRequestOptions)location.Data!).BundleName})")
    {
        _location = location;
        _options = (BundleRequestOptions)location.Data!;
        foreach (ContentLocation d in location.Dependencies) _dependencies.Add(OpenBundles.Acquire(d));
    }

    public string BundleName => _options.BundleName;

    public AssetBundle? Bundle => ResultObject as AssetBundle;

    protected override bool Step(bool block)
    {
        foreach (BundleOpenOperation d in _dependencies)
        {
            if (!d.Tick(block) && !block) return false;
            while (block && !d.IsDone) { d.Tick(true); ContentRunner.Pump(); }
        }
        foreach (BundleOpenOperation d in _dependencies)
            if (d.Status != ContentStatus.Succeeded) { Fail($"its dependency '{d.BundleName}' did not open"); return true; }

        if (_file == null && _fetch == null)
        {
            string path = ContentSystem.ResolvePath(_location);
            if (BundleFetch.IsRemote(path))
            {
                string? cached = BundleCache.PathFor(_options.BundleName, _options.Hash);
                if (cached == null) { Fail("the bundle's name or hash cannot name a cache file"); return true; }
                if (File.Exists(cached)) { _file = cached; _fromCache = true; }
                else _fetch = BundleFetch.Start(_options, path, cached);
            }
            else
            {
                _file = BundleFetch.LocalPath(path);
            }
        }
        if (_fetch != null && _file == null)
        {
            while (!_fetch.Step(block))
            {
                if (!block) return false;
                ContentRunner.Pump();
            }
            if (_fetch.Error != null) { Fail(_fetch.Error); return true; }
            _file = _fetch.Target;
            _fromCache = true;
        }
        string file = _file!;
        _read ??= Task.Run(() => (BundleReader.ReadFile(file, out string? error), error));
        if (!_read.IsCompleted && !block) return false;
        var (contents, readError) = _read.GetAwaiter().GetResult();
        AssetBundle? bundle = AssetBundle.Finish(contents, readError, file);
        if (bundle == null)
        {
            // A cached file that is no bundle would fail every later start too: drop it so the next load fetches it again.
            if (_fromCache) TryDelete(file);
            Fail($"the file '{file}' is not a usable bundle");
            return true;
        }
        if (_closed)
        {
            bundle.Unload(true);
            Fail("the bundle was let go while it opened");
            return true;
        }
        Succeed(bundle);
        return true;
    }

    /// <summary>Closes the bundle (now, or as soon as it has opened) and lets go of its dependencies.</summary>
    public void Close()
    {
        _closed = true;
        if (Bundle.IsAlive()) Bundle!.Unload(true);
        foreach (BundleOpenOperation d in _dependencies) OpenBundles.Release(d);
        _dependencies.Clear();
        if (!IsDone) ContentRunner.Add(this);
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete the bad cached bundle {file}: {e.Message}");
        }
    }
}
