namespace Engine.Content;

/// <summary>Reads and checks a catalogue on a worker thread, then builds its locator on the main thread and adds it.</summary>
internal sealed class CatalogLoadOperation : ContentOperation
{
    readonly string _path;
    readonly List<ContentLocator> _locators;
    Task<(ContentCatalog? Catalog, string? Error)>? _read;

    public CatalogLoadOperation(string path, List<ContentLocator> locators) : base($"LoadContentCatalog({path})")
    {
        _path = path;
        _locators = locators;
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
        _locators.Add(locator);
        Succeed(locator);
        return true;
    }
}
