namespace Engine.Content;

/// <summary>
/// A bundle as the catalogue lists it. <see cref="InternalId"/> is a path relative to the catalogue's
/// folder (a packaged bundle) or a URL, either possibly with "{name}" placeholders that the client
/// fills through <see cref="ContentSystem.PlaceholderResolver"/>.
/// </summary>
public sealed class CatalogBundle
{
    public string Name { get; set; } = "";
    public string PrimaryKey { get; set; } = "";
    public string InternalId { get; set; } = "";
    public long Size { get; set; }

    /// <summary>SHA-256 of the bundle file, 64 lower-case hex digits.</summary>
    public string Sha256 { get; set; } = "";

    public List<string> Dependencies { get; set; } = new();
}
