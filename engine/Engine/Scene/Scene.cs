namespace Engine;

/// <summary>A loaded scene: a name and its root scene objects, in creation order.</summary>
public sealed class Scene
{
    internal readonly SiblingList<SceneObject> Roots = new();

    internal Scene(string name, int handle)
    {
        this.name = name;
        this.handle = handle;
    }

    public string name { get; }
    public int handle { get; }
    public bool isLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => Roots;
    public int rootCount => Roots.Count;

    public SceneObject[] GetRootGameObjects() => Roots.ToArray();

    public override string ToString() => name;
}
