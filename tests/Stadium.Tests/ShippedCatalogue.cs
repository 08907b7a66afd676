using Client.Content.Resources;
using Engine;
using Engine.Content;
using TestSupport;
using Tools.ContentBuilder;

namespace Stadium.Tests;

/// <summary>
/// The shipped bundles written to a folder of their own and their catalogue loaded, on a headless
/// engine, as a player's first start would find them; assets come back by address.
/// </summary>
public sealed class ShippedCatalogue : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly string _folder;

    public ShippedCatalogue(string name)
    {
        _folder = Path.Combine(Path.GetTempPath(), name + "-bundles-" + Guid.NewGuid().ToString("N"));
        Application.SetPersistentDataPath(Path.Combine(_folder, "persistent"));
        ResourceContent.RegisterTypes();
        string catalog = Path.Combine(_folder, "catalog.json");
        ShippedBundles.Write(_folder, catalog, file => file, ResourceContent.Items());
        ContentSystem.LoadContentCatalogAsync(catalog).WaitForCompletion();
    }

    /// <summary>The asset at <paramref name="address"/>, loaded from the bundles; a missing one fails the test.</summary>
    public T Load<T>(string address) where T : class
    {
        ContentHandle<T> handle = ContentSystem.LoadAssetAsync<T>(address);
        _engine.StepUntil(() => handle.IsDone, address);
        return handle.Result ?? throw new InvalidOperationException("nothing at " + address);
    }

    public void Dispose()
    {
        _engine.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
