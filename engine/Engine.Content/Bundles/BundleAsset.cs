namespace Engine.Content;

/// <summary>One checked asset of a bundle: its name, kind and what its entry decoded to (pixels, a parsed tree, ...).</summary>
internal sealed class BundleAsset
{
    public BundleAsset(string name, BundleAssetKind kind, object data)
    {
        Name = name;
        Kind = kind;
        Data = data;
    }

    public string Name { get; }
    public BundleAssetKind Kind { get; }
    public object Data { get; }
}
