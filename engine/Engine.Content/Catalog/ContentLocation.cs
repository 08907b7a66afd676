namespace Engine.Content;

/// <summary>
/// Where one thing of the content is found: a bundle (its <see cref="Data"/> is
/// <see cref="BundleRequestOptions"/>, its <see cref="InternalId"/> the file path or URL) or an asset
/// or scene inside one (its dependencies list the bundle first, then that bundle's dependencies).
/// </summary>
public sealed class ContentLocation
{
    public ContentLocation(string internalId, string primaryKey, Type resourceType, object? data, IReadOnlyList<ContentLocation> dependencies)
    {
        InternalId = internalId;
        PrimaryKey = primaryKey;
        ResourceType = resourceType;
        Data = data;
        Dependencies = dependencies;
    }

    /// <summary>Bundles: the file path or URL as the catalogue gave it (placeholders filled); assets: the asset name in its bundle.</summary>
    public string InternalId { get; }

    /// <summary>Bundles: the bundle's primary key (its file name in the packaged folder); assets: the address.</summary>
    public string PrimaryKey { get; }

    /// <summary><see cref="AssetBundle"/> for bundles; the asset's main type, or <see cref="SceneInstance"/> for scenes.</summary>
    public Type ResourceType { get; }

    public object? Data { get; }

    public IReadOnlyList<ContentLocation> Dependencies { get; }

    public bool HasDependencies => Dependencies.Count > 0;

    public override string ToString() => PrimaryKey;
}
