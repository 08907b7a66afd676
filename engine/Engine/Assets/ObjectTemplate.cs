namespace Engine;

/// <summary>
/// A tree of scene objects with components and field values, kept out of every scene and never
/// called by the frame loop; instantiating it makes a live copy.
/// </summary>
public sealed class ObjectTemplate : EngineObject
{
    [ThreadStatic] static int _building;

    ObjectTemplate(SceneObject root)
    {
        this.root = root;
        base.name = root.name;
    }

    internal static bool IsBuilding => _building > 0;

    /// <summary>The template's root; edit it only while building.</summary>
    public SceneObject root { get; }

    /// <summary>Builds a template: every scene object created inside <paramref name="build"/> belongs to it.</summary>
    public static ObjectTemplate Create(string name, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _building++;
        try
        {
            var root = new SceneObject(name);
            build(root);
            return new ObjectTemplate(root);
        }
        finally
        {
            _building--;
        }
    }
}
