namespace Engine.Content;

/// <summary>An addressable thing: its address, what kind of asset it is, the bundle holding it and its asset name (or scene path) there.</summary>
public sealed class CatalogEntry
{
    public string Address { get; set; } = "";
    public BundleAssetKind Kind { get; set; }
    public string Bundle { get; set; } = "";
    public string Asset { get; set; } = "";
}
