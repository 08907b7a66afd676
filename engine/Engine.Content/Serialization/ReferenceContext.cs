namespace Engine.Content;

/// <summary>
/// What a field's references can point at while a tree is read: the tree's own objects and
/// components (by index), and assets of this bundle or of one it depends on. While checking, only
/// the shape is known; while building, <see cref="Resolve"/> gives the objects.
/// </summary>
internal sealed class ReferenceContext
{
    public ReferenceContext(string bundleName, IReadOnlyCollection<string> dependencies, Func<string, bool> hasAsset, int[] componentCounts)
    {
        BundleName = bundleName;
        Dependencies = dependencies;
        HasAsset = hasAsset;
        ComponentCounts = componentCounts;
    }

    public string BundleName { get; }
    public IReadOnlyCollection<string> Dependencies { get; }
    public Func<string, bool> HasAsset { get; }

    /// <summary>Components listed on each object of the tree, by object index.</summary>
    public int[] ComponentCounts { get; }

    /// <summary>Building only: the tree's objects and, per object, its listed components.</summary>
    public SceneObject[]? Objects { get; set; }
    public Component?[][]? Components { get; set; }

    /// <summary>Building only: finds an asset (bundle none for this bundle), or none.</summary>
    public Func<string?, string, string?, Type, EngineObject?>? Resolve { get; set; }

    public bool Building => Objects != null;
}
