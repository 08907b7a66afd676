namespace Engine.Content;

/// <summary>Reads and checks a catalogue on a worker thread, then builds its locator on the main thread and adds it, in place of the loaded ones when asked.</summary>
internal sealed class CatalogLoadOperation : ContentOperation
{
    readonly string _path;
    readonly List<ContentLocator> _locators;
    readonly bool _replaceLoaded;
    Task<(ContentCatalog? Catalog, string? Error)>? _read;

    public CatalogLoadOperation(string path, List<ContentLocator> locators, bool replaceLoaded) : base($"LoadContentCatalog({path})")
    {
        _path = path;
        _locators = locators;
        _replaceLoaded = replaceLoaded;
    }

    protected override bool Step(bool block)
    {
        _read ??= Task.Run(() => (ContentCatalog.Load(_path, out string? error), error));
        if (!_read.IsCompleted && !block) return false;
        var (catalog, error) = _read.GetAwaiter().GetResult();
        if (catalog == null)
        {
            Fail(error ?? "the catalogue could not be read");
            return true;
        }
        ContentLocator? locator = LocatorBuilder.Build(catalog, _path, ContentSystem.PlaceholderResolver, out error);
        if (locator == null)
        {
            Fail(error ?? "the catalogue could not be used");
            return true;
        }
        if (_replaceLoaded) _locators.Clear();
        _locators.Add(locator);
        Succeed(locator);
        return true;
    }
}
