using System.Security.Cryptography;

namespace Engine.Content;

/// <summary>
/// Opens one bundle of a catalogue: its file read from where the location transform points, from the
/// bundle cache, or downloaded into the cache first, and checked against the catalogue's size and
/// SHA-256 before it is opened. It finishes only after the bundles it depends on; their files are read
/// meanwhile. A copy the transform points at that fails its check or its open is discarded and the
/// location resolved again (<see cref="BundleCopies"/>).
/// </summary>
internal sealed class BundleOpenOperation : ContentOperation
{
    readonly ContentLocation _location;
    readonly BundleRequestOptions _options;
    readonly List<BundleOpenOperation> _dependencies;
    readonly HashSet<string> _rejected = new(StringComparer.Ordinal);
    List<BundleOpenOperation>? _deepestFirst;
    BundleFetch? _fetch;
    string? _path;
    string? _file;
    bool _fromCache;
    Task<(BundleContents? Contents, string? Error)>? _read;
    bool _closed;
    string? _error;

    public BundleOpenOperation(ContentLocation location, List<BundleOpenOperation> dependencies) : base($"OpenBundle({((BundleRequestOptions)location.Data!).BundleName})")
    {
        _location = location;
        _options = (BundleRequestOptions)location.Data!;
        _dependencies = dependencies;
    }

    public string BundleName => _options.BundleName;

    public IReadOnlyList<BundleOpenOperation> Dependencies => _dependencies;

    public AssetBundle? Bundle => ResultObject as AssetBundle;

    /// <summary>
    /// Steps this open and every open it depends on, deepest first and without recursion, so a long chain
    /// of dependencies cannot exhaust the stack; with <paramref name="block"/> waits for each. True once
    /// this one finished.
    /// </summary>
    public bool StepWithDependencies(bool block)
    {
        _deepestFirst ??= DependencyOrder.DeepestFirst(new[] { this }, static o => o._dependencies);
        foreach (BundleOpenOperation op in _deepestFirst)
            while (!op.Tick(block) && block) ContentRunner.Pump();
        return IsDone;
    }

    protected override bool Step(bool block)
    {
        if (FailedDependency() is string failed) { Fail($"its dependency '{failed}' did not open"); return true; }
        while (true)
        {
            if (!Read(block)) return false;
            if (_error != null) { Fail(_error); return true; }
            // The objects of a bundle may point into its dependencies, so it opens after them.
            foreach (BundleOpenOperation d in _dependencies)
                if (!d.IsDone) return false;
            if (FailedDependency() is string late) { Fail($"its dependency '{late}' did not open"); return true; }
            string file = _file!;
            var (contents, readError) = _read!.GetAwaiter().GetResult();
            AssetBundle? bundle = AssetBundle.Finish(contents, readError, file);
            if (bundle == null)
            {
                if (contents == null && BundleCopies.IsCopy(_location, _path!))
                {
                    // A copy that fails is no reason to fail the load: drop it and read what the location resolves to next.
                    BundleCopies.Reject(_path!, _rejected, readError ?? "it does not open");
                    Restart();
                    continue;
                }
                // A cached file that is no bundle would fail every later start too: drop it so the next load fetches it again.
                if (contents == null && _fromCache) TryDelete(file);
                Fail($"the file '{file}' is not a usable bundle" + (readError == null ? "" : ": " + readError));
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
    }

    string? FailedDependency()
    {
        foreach (BundleOpenOperation d in _dependencies)
            if (d.IsDone && d.Status != ContentStatus.Succeeded) return d.BundleName;
        return null;
    }

    /// <summary>Moves the file's resolving, fetching and checked reading on; true once the read finished or <see cref="_error"/> says why there is nothing to read.</summary>
    bool Read(bool block)
    {
        if (_file == null && _fetch == null)
        {
            _path = BundleCopies.Resolve(_location, _rejected);
            if (BundleFetch.IsRemote(_path))
            {
                string? cached = BundleCache.PathFor(_options.BundleName, _options.Hash);
                if (cached == null) { _error = "the bundle's name or hash cannot name a cache file"; return true; }
                if (File.Exists(cached)) { _file = cached; _fromCache = true; }
                else _fetch = BundleFetch.Start(_options, _path, cached);
            }
            else
            {
                _file = BundleFetch.LocalPath(_path);
            }
        }
        if (_fetch != null && _file == null)
        {
            while (!_fetch.Step(block))
            {
                if (!block) return false;
                ContentRunner.Pump();
            }
            if (_fetch.Error != null) { _error = _fetch.Error; return true; }
            _file = _fetch.Target;
            _fromCache = true;
        }
        string file = _file!;
        BundleRequestOptions options = _options;
        _read ??= Task.Run(() => (ReadChecked(file, options, out string? e), e));
        return _read.IsCompleted || block;
    }

    void Restart()
    {
        _fetch = null;
        _path = null;
        _file = null;
        _fromCache = false;
        _read = null;
    }

    /// <summary>Reads the file only when it has the catalogue's size and SHA-256, then reads and checks it as a bundle.</summary>
    static BundleContents? ReadChecked(string file, BundleRequestOptions options, out string? error)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) { error = $"no file at {file}"; return null; }
            if (info.Length != options.BundleSize) { error = $"it has {info.Length} bytes, the catalogue says {options.BundleSize}"; return null; }
            byte[] bytes = File.ReadAllBytes(file);
            if (!string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), options.Hash, StringComparison.OrdinalIgnoreCase))
            {
                error = "it does not match the catalogue's SHA-256";
                return null;
            }
            return BundleReader.ReadBytes(bytes, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Closes the bundle (now, or as soon as it has opened); the caller lets go of its dependencies.</summary>
    public void Close()
    {
        _closed = true;
        if (Bundle.IsAlive()) Bundle!.Unload(true);
        _dependencies.Clear();
        _deepestFirst = null;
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
