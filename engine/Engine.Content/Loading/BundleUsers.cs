namespace Engine.Content;

/// <summary>The bundles one load holds open: its asset's bundle (with that bundle's dependencies) until the load is released.</summary>
internal sealed class BundleUsers
{
    readonly BundleOpenOperation _open;
    bool _released;

    public BundleUsers(ContentLocation entry)
    {
        ContentLocation bundle = entry.Dependencies[0];
        _open = OpenBundles.Acquire(bundle);
    }

    public BundleOpenOperation Open => _open;

    /// <summary>Steps the open; true once it finished (well or not).</summary>
    public bool Step(bool block)
    {
        return _open.StepWithDependencies(block);
    }

    public void Release()
    {
        if (_released) return;
        _released = true;
        OpenBundles.Release(_open);
    }
}
