namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? _mesh;
    bool _owned;

    public Mesh? sharedMesh
    {
        get => _mesh;
        set { _mesh = value; _owned = false; }
    }

    /// <summary>This filter's own copy of its mesh, made on first access; setting it shares the value.</summary>
    public Mesh? mesh
    {
        get
        {
            if (_mesh == null || _owned) return _mesh;
            var copy = new Mesh { name = _mesh.name + " Instance" };
            copy.CopyFrom(_mesh);
            _mesh = copy;
            _owned = true;
            return copy;
        }
        set => sharedMesh = value;
    }
}
